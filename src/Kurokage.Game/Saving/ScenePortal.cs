using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.Flow;
using Kurokage.Game.Level;

namespace Kurokage.Game.Saving;

/// <summary>
/// Links a level with its neighbour: a next-level portal starts the level change when the player enters it, and
/// every portal marks where the player arrives when coming from the level it leads to.
/// </summary>
public sealed class ScenePortal : Component
{
    public bool active = true;

    public PortalType portalType;

    /// <summary>Where the player is placed when arriving through this portal; only its x and y count.</summary>
    public SceneObject? spawnPosition;

    /// <summary>The portal's glow, lit while the portal is active.</summary>
    public Beacon? beacon;

    public SceneId GetSceneToLoad()
    {
        var helper = SceneHelper.instance;
        return portalType switch
        {
            PortalType.ReturnPortal => helper?.GetPreviousLevel() ?? SceneId.Level1_1,
            PortalType.NextLevelPortal => helper?.GetNextLevel() ?? SceneId.Level1_1,
            _ => SceneId.Level1_1,
        };
    }

    public Vector2 GetSpawnPosition()
    {
        var marker = spawnPosition == null ? Transform : spawnPosition!.Transform;
        return marker.Position2D;
    }

    public PortalType GetPortalType() => portalType;

    public void Activate()
    {
        active = true;
        beacon?.Show(true);
    }

    public void Desactivate()
    {
        active = false;
        beacon?.Show(false);
    }

    // A map may place a portal shut (a boss room's way on): its glow starts as the flag says.
    protected override void OnCreate() => beacon?.Show(active);

    protected override void OnTriggerBegin(Collider other)
    {
        if (active && other.SceneObject.CompareTag("Player") && GameManager.instance?.InGameState() == true
            && portalType == PortalType.NextLevelPortal)
        {
            SceneHelper.instance?.LoadScene(GetSceneToLoad());
        }
    }
}
