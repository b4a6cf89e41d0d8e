/*
 * Lists three kinds of physics body; Dynamic, being first, is the default value.
 */
namespace Kurokage.Engine.Physics;

public enum BodyType
{
    Dynamic,
    Kinematic,
    Static,
}
