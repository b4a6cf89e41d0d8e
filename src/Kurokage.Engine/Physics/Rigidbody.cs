namespace Kurokage.Engine.Physics;

public sealed class Rigidbody : Component
{
    public BodyType bodyType;

    public float mass = 1f;

    public float gravityScale = 1f;

    public bool freezeRotation;
}
