using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Physics;
using Kurokage.Game.Effects;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Player;

/// <summary>
/// The body the ninja leaves where it died: it falls to the ground, bursts into blood whose splats stay on it, and
/// goes when the next level loads. A scene keeps at most 30 of them.
/// </summary>
public sealed class PlayerDeadBody : Component, ISceneStateReporter
{
    private const int MaxBodies = 30;

    /// <summary>The blood burst.</summary>
    public ObjectTemplate? damagePrefab;

    public int bodyCount;

    public SceneId bodyScene;

    public bool onGround;

    public bool componentRemoved;

    private readonly List<PlayerDeadBody> _bodies = [];

    public void OnStartLoadNewLevel()
    {
    }

    public void OnPreLoadNewLevel() => SceneObject.Destroy(SceneObject);

    public void OnPostLoadNewLevel()
    {
    }

    protected override void OnCreate()
    {
        SceneObject.FindObjectsOfType(_bodies);
        bodyCount = _bodies.Count;
        if (bodyCount > MaxBodies)
        {
            foreach (var body in _bodies)
            {
                if (body != this)
                {
                    SceneObject.Destroy(body.SceneObject);
                }
            }
        }
        _bodies.Clear();
        Transform.SetParent(null);
        var burst = SceneObject.Instantiate(damagePrefab, Transform.Position, Rotations.Euler(-90f, 0f, 0f));
        if (burst?.GetComponent<SplatParticles>() is { } splats)
        {
            splats.splatHolder = SceneObject;
        }
        bodyScene = SceneHelper.instance?.GetCurrentSceneId() ?? SceneId.MainScreen;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (onGround || !other.SceneObject.CompareTag("Ground"))
        {
            return;
        }
        onGround = true;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector2.Zero;
        }
    }
}
