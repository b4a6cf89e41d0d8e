using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Kurokage.Engine.Physics;

/// <summary>Conversions between our vectors and Aether's own vector type, which never leaves this folder.</summary>
internal static class AetherVectors
{
    public static AetherVector2 ToAether(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    public static System.Numerics.Vector2 ToNumerics(this AetherVector2 v) => new(v.X, v.Y);
}
