using System.Numerics;
using System.Runtime.InteropServices;

namespace Kurokage.Engine.Physics;

/// <summary>
/// Turns shape contacts into collider contacts and holds them for the dispatch after the step. A collider pair
/// touches while any of its shape pairs touches (a capsule is three shapes), so it begins and ends once.
/// </summary>
/// <remarks>
/// Some engine operations break contacts only to rebuild them at once (a body type switch, a reshaped fixture). Their
/// ends are deferred: a pair that touches again within the next two steps (Aether finds a new pair in one step and
/// tests it in the next) never ended as far as the game can tell.
/// </remarks>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, Pair> _pairs = [];
    private const int DeferredSteps = 2;
    private readonly List<long> _deferred = [];
    private readonly List<ContactEvent> _events = [];
    private readonly Collision _collision = new();
    private int _deferDepth;

    /// <summary>Room for <paramref name="contacts"/> touching pairs, and their begin and end events in one step.</summary>
    public void EnsureCapacity(int contacts)
    {
        _pairs.EnsureCapacity(contacts);
        _events.EnsureCapacity(contacts);
        _deferred.EnsureCapacity(contacts);
    }

    /// <summary>Ends reported until the matching <see cref="EndDeferring"/> wait for the next step to confirm them.</summary>
    public void BeginDeferring() => _deferDepth++;

    public void EndDeferring() => _deferDepth--;

    /// <summary>One more shape pair of these colliders touches.</summary>
    public void Touch(Collider a, Collider b, bool isTrigger, Vector2 normal, Vector2 relativeVelocity, int pointCount, Vector2 point0, Vector2 point1)
    {
        if (a.InstanceId > b.InstanceId)
        {
            (a, b) = (b, a);
            normal = -normal;
            relativeVelocity = -relativeVelocity;
        }
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, Key(a, b), out _);
        pair.Touching++;
        if (pair.Touching > 1)
        {
            return;
        }
        if (pair.EndDeferred)
        {
            // Rebuilt after a deferred break: the game never saw it end.
            pair.EndDeferred = false;
            return;
        }
        pair.A = a;
        pair.B = b;
        pair.IsTrigger = isTrigger;
        _events.Add(new ContactEvent(a, b, true, isTrigger, normal, relativeVelocity, pointCount, point0, point1));
    }

    /// <summary>A shape pair of these colliders stopped touching (or was destroyed while touching).</summary>
    public void Untouch(Collider a, Collider b, Vector2 relativeVelocity)
    {
        if (a.InstanceId > b.InstanceId)
        {
            (a, b) = (b, a);
            relativeVelocity = -relativeVelocity;
        }
        var key = Key(a, b);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair) || pair.Touching == 0)
        {
            return;
        }
        pair.Touching--;
        if (pair.Touching > 0)
        {
            return;
        }
        if (_deferDepth > 0)
        {
            if (!pair.EndDeferred)
            {
                pair.EndDeferred = true;
                _deferred.Add(key);
            }
            pair.StepsLeft = DeferredSteps;
            return;
        }
        _events.Add(new ContactEvent(a, b, false, pair.IsTrigger, Vector2.Zero, relativeVelocity, 0, Vector2.Zero, Vector2.Zero));
        _pairs.Remove(key);
    }

    /// <summary>After a step: deferred ends whose pair has not touched again in time are real ends.</summary>
    public void ResolveDeferred()
    {
        var kept = 0;
        for (var i = 0; i < _deferred.Count; i++)
        {
            var key = _deferred[i];
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
            if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair) || !pair.EndDeferred)
            {
                continue;
            }
            if (pair.Touching > 0)
            {
                pair.EndDeferred = false;
                continue;
            }
            if (--pair.StepsLeft > 0)
            {
                _deferred[kept++] = key;
                continue;
            }
            _events.Add(new ContactEvent(pair.A, pair.B, false, pair.IsTrigger, Vector2.Zero, Vector2.Zero, 0, Vector2.Zero, Vector2.Zero));
            _pairs.Remove(key);
        }
        _deferred.RemoveRange(kept, _deferred.Count - kept);
    }

    /// <summary>
    /// Calls the hooks of every waiting contact, in the order the contacts happened. Ends caused by the hooks
    /// themselves (a collider switched off) are delivered in the same pass.
    /// </summary>
    public void Dispatch()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var contact = _events[i];
            Deliver(contact.A, contact.B, contact, selfIsA: true);
            Deliver(contact.B, contact.A, contact, selfIsA: false);
        }
        _events.Clear();
    }

    // Made with the class: a lambda's cached delegate is only allocated when first run, which would be the first
    // contact of its kind in a level, in the middle of play.
    private static readonly Action<Component, Collider> TriggerBegin = static (c, o) => c.OnTriggerBegin(o);
    private static readonly Action<Component, Collider> TriggerEnd = static (c, o) => c.OnTriggerEnd(o);
    private static readonly Action<Component, Collision> CollisionBegin = static (c, hit) => c.OnCollisionBegin(hit);
    private static readonly Action<Component, Collision> CollisionEnd = static (c, hit) => c.OnCollisionEnd(hit);

    private static long Key(Collider a, Collider b) => ((long)a.InstanceId << 32) | (uint)b.InstanceId;

    private void Deliver(Collider self, Collider other, in ContactEvent contact, bool selfIsA)
    {
        var own = self.SceneObject;
        DeliverTo(own, self, other, contact, selfIsA);
        var body = self.AttachedRigidbody;
        if (body is not null && body.SceneObject != own)
        {
            DeliverTo(body.SceneObject, self, other, contact, selfIsA);
        }
    }

    private void DeliverTo(SceneObject target, Collider self, Collider other, in ContactEvent contact, bool selfIsA)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }
            if (contact.IsTrigger)
            {
                if (contact.Began)
                {
                    World.Invoke(component, other, TriggerBegin);
                }
                else
                {
                    World.Invoke(component, other, TriggerEnd);
                }
                continue;
            }
            _collision.Set(self, other, contact, selfIsA);
            if (contact.Began)
            {
                World.Invoke(component, _collision, CollisionBegin);
            }
            else
            {
                World.Invoke(component, _collision, CollisionEnd);
            }
        }
    }

    private struct Pair
    {
        public Collider A;
        public Collider B;
        public int Touching;
        public bool IsTrigger;
        public bool EndDeferred;
        public int StepsLeft;
    }
}
