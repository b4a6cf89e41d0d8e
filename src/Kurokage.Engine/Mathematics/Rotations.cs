using System.Numerics;

namespace Kurokage.Engine.Mathematics;

/// <summary>Euler angles in degrees, applied z first, then x, then y (so a 180° turn about y mirrors a 2D sprite).</summary>
public static class Rotations
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * DegToRad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * DegToRad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * DegToRad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Angles in [0, 360) that rebuild <paramref name="rotation"/> with <see cref="Euler(float, float, float)"/>.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        // Row-vector matrices: for R = Rz·Rx·Ry applied in that order, M32 = -sin(x).
        var sinX = Math.Clamp(-m.M32, -1f, 1f);
        var x = MathF.Asin(sinX);
        float y;
        float z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }
        return new Vector3(Wrap(x * RadToDeg), Wrap(y * RadToDeg), Wrap(z * RadToDeg));
    }

    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }
        // Snap float noise so that 180° turns read back as exactly 180 and 0 as 0.
        var rounded = MathF.Round(wrapped);
        if (MathF.Abs(wrapped - rounded) < 1e-3f)
        {
            wrapped = rounded;
        }
        return wrapped >= 360f ? wrapped - 360f : wrapped;
    }
}
