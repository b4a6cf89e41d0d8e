using System.Numerics;
using Kurokage.Engine;

namespace Kurokage.Game.Level.Platforms;

/// <summary>
/// Carries a rider (the ninja) by making it a child of this object: whatever moves the carrier moves the rider with
/// it, exactly, with no friction to slide on. Letting go detaches it, puts it back among the objects that survive
/// scene loads if it was one, and hands it the carrier's motion.
/// </summary>
/// <remarks>
/// Deciding when to carry is left to the owner (a platform's contacts, a vehicle's deck sensors). The carrier lets
/// go by itself when its object is switched off or destroyed, a scene change included, so a rider is never taken
/// down with a scene it no longer belongs to.
/// </remarks>
public sealed class PlatformCarrier : Component
{
    private SceneObject? _rider;
    private bool _riderSurvivesSceneLoads;
    private Vector2 _lastPosition;

    /// <summary>The object being carried, if any.</summary>
    public SceneObject? Rider => SceneObject.IsAlive(_rider) ? _rider : null;

    /// <summary>How fast the carrier moved over the last frame, units per second.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>The carrier on <paramref name="platform"/>, added there if it has none yet.</summary>
    public static PlatformCarrier On(SceneObject platform) =>
        platform.GetComponent<PlatformCarrier>() ?? platform.AddComponent<PlatformCarrier>();

    public bool IsCarrying(SceneObject candidate) => Rider == candidate && candidate.Transform.Parent == Transform;

    public void Carry(SceneObject rider)
    {
        if (IsCarrying(rider))
        {
            return;
        }
        Release();
        // Stepping straight from one carrier onto another: the first one's bookkeeping moves over.
        if (rider.Transform.Parent?.SceneObject.GetComponent<PlatformCarrier>() is { } previous && previous.Rider == rider)
        {
            _riderSurvivesSceneLoads = previous._riderSurvivesSceneLoads;
            previous._rider = null;
        }
        else
        {
            _riderSurvivesSceneLoads = rider.Root.Scene == World.Current.Scenes.Persistent;
        }
        _rider = rider;
        rider.Transform.SetParent(Transform);
        rider.GetComponent<IPlatformRider>()?.OnCarried();
    }

    public void Release()
    {
        var rider = Rider;
        _rider = null;
        if (rider is null || rider.Transform.Parent != Transform)
        {
            return;
        }
        rider.Transform.SetParent(null);
        if (_riderSurvivesSceneLoads)
        {
            SceneObject.SurviveSceneLoads(rider);
        }
        rider.GetComponent<IPlatformRider>()?.OnReleased(Velocity);
    }

    protected override void OnActivated()
    {
        _lastPosition = Transform.Position2D;
        Velocity = Vector2.Zero;
    }

    protected override void LateTick()
    {
        var position = Transform.Position2D;
        var frameTime = World.Current.Time.DeltaTime;
        Velocity = frameTime > 0f ? (position - _lastPosition) / frameTime : Vector2.Zero;
        _lastPosition = position;
    }

    protected override void OnDeactivated() => Release();
}
