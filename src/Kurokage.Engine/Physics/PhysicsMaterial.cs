namespace Kurokage.Engine.Physics;

/// <summary>Surface values shared by every collider that names this material.</summary>
public sealed class PhysicsMaterial
{
    /// <summary>Friction of a collider with no material.</summary>
    public const float DefaultFriction = 0.4f;

    public string name = "Default";

    public float friction = DefaultFriction;

    public float bounciness;
}
