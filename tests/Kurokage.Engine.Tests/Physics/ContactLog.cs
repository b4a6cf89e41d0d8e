/*
 * Turns contact hooks into text lines, so a test can compare which contacts began and ended, and
 * in what order. Every hook ends in Add, which logs first and then runs the pending OnNextHook
 * action.
 */
using System.Numerics;
using Kurokage.Engine.Physics;

namespace Kurokage.Engine.Tests.Physics;

/// <summary>Writes every contact hook of its object as "kind:other-object".</summary>
internal sealed class ContactLog : Component
{
    public List<string> Lines { get; } = [];

    /// <summary>
    /// Set only when a collision begins; Clear empties the lines but leaves this and LastPoint as
    /// they were.
    /// </summary>
    public Vector2 LastNormal { get; private set; }

    public Vector2 LastPoint { get; private set; }

    /// <summary>Runs inside the next hook, once: for changes made from a callback.</summary>
    public Action? OnNextHook { get; set; }

    public void Clear() => Lines.Clear();

    protected internal override void OnTriggerBegin(Collider other) => Add("trigger+", other.Name);

    protected internal override void OnTriggerEnd(Collider other) => Add("trigger-", other.Name);

    protected internal override void OnCollisionBegin(Collision collision)
    {
        LastNormal = collision.Normal;
        LastPoint = collision.Point;
        Add("collision+", collision.OtherObject.Name);
    }

    protected internal override void OnCollisionEnd(Collision collision) => Add("collision-", collision.OtherObject.Name);

    private void Add(string kind, string other)
    {
        Lines.Add(kind + ":" + other);
        var action = OnNextHook;
        // Cleared before the call, so hooks raised by the action do not run it again, and the
        // action may set a new one.
        OnNextHook = null;
        action?.Invoke();
    }
}
