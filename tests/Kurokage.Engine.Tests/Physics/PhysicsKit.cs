/*
 * Supplies the scene-building helpers, contact log access and float comparison that the physics
 * tests import statically. `Ground` goes through `Box`, which puts an object together from a
 * transform, an optional rigidbody and a collider. Objects are created without a world argument,
 * so a test creates its world first.
 */
using System.Numerics;
using Kurokage.Engine.Physics;

namespace Kurokage.Engine.Tests.Physics;

/// <summary>Builds the small physics scenes the tests need.</summary>
internal static class PhysicsKit
{
    /// <summary>
    /// Also used as a bit position in query masks: `1 &lt;&lt; 8` is 256.
    /// </summary>
    public const int GroundLayer = 8;

    /// <summary>A wide static ground whose top is at y = 0.</summary>
    public static SceneObject Ground(float width = 40f)
    {
        var ground = Box("ground", new Vector2(0, -0.5f), new Vector2(width, 1f));
        ground.Layer = GroundLayer;
        return ground;
    }

    /// <summary>An object with a box collider and, when <paramref name="body"/> is given, a rigidbody.</summary>
    public static SceneObject Box(string name, Vector2 position, Vector2 size, BodyType? body = null, bool trigger = false, float gravityScale = 1f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0);
        // With no body the collider is static and `gravityScale` has no effect. Rotation is frozen
        // so boxes stay upright and a resting box's centre is half its height above the ground.
        if (body is { } type)
        {
            obj.AddComponent(new Rigidbody { bodyType = type, gravityScale = gravityScale, freezeRotation = true });
        }
        obj.AddComponent(new BoxCollider { size = size, isTrigger = trigger });
        return obj;
    }

    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // Set after parenting, so the offset counts from the parent.
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public static T Add<T>(this SceneObject obj, T component)
        where T : Component => (T)obj.AddComponent(component);

    /// <summary>
    /// Reuses an existing log, so repeated calls share the same lines.
    /// </summary>
    public static ContactLog Log(this SceneObject obj) => obj.GetComponent<ContactLog>() ?? obj.AddComponent<ContactLog>();

    public static void AssertNear(float expected, float actual, float tolerance, string what = "") =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what} expected {expected} ± {tolerance}, got {actual}");
}
