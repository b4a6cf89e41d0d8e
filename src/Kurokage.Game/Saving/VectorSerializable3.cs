using System.Numerics;

namespace Kurokage.Game.Saving;

/// <summary>A 3D position as the save files store it.</summary>
public sealed class VectorSerializable3
{
    public float x;
    public float y;
    public float z;

    public VectorSerializable3()
    {
    }

    public VectorSerializable3(Vector3 position)
    {
        x = position.X;
        y = position.Y;
        z = position.Z;
    }

    public Vector3 ToVector() => new(x, y, z);
}
