namespace Kurokage.Engine.Physics;

public abstract class Collider : Component
{
}
