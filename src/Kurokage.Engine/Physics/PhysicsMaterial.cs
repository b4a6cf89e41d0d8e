namespace Kurokage.Engine.Physics;

public sealed class PhysicsMaterial
{
    public string name = "Default";

    public float friction = 0.4f;

    public float bounciness;
}
