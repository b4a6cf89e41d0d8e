namespace Kurokage.Engine.Physics;

public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal void Step(float frameTime)
    {
        _ = _world;
        _ = frameTime;
    }

    internal void DispatchContacts()
    {
    }
}
