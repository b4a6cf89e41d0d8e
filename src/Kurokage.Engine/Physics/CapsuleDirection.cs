namespace Kurokage.Engine.Physics;

/// <summary>Which way a capsule's round ends point.</summary>
public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}
