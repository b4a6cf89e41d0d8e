using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Player;

/// <summary>Control handed to and from the game flow, and where the ninja arrives when a level is entered.</summary>
public sealed partial class NinjaController
{
    /// <summary>Back to a neutral state with control on; slide, hang, air-jump, climb and fall flags stay as they are.</summary>
    public void SetControlable()
    {
        GiveAbilitiesBack();
        playerIsControlable = true;
        playerIsDoingDashingAttack = playerIsJumping = playerIsFinishingDashingAttack = playerIsAttacking = false;
        playerIsJumpingFromWall = playerIsJumpingFromCorner = playerIsRecovering = isRestoringFromFall = false;
        Play(AnimationId.Idle);
        _rigidBody2D.BodyType = BodyType.Dynamic;
        _rigidBody2D.gravityScale = 1f;
        Velocity = Vector2.Zero;
    }

    /// <summary>What a move may take away (run, turn, jump, air jump, wall climb, attack), all given back at once.</summary>
    private void GiveAbilitiesBack() =>
        canDoubleJump = playerCanMove = canAttack = playerCanLook = playerCanJump = playerCanClimbOnWall = true;

    /// <summary>Control off: every routine of the ninja stops, the blinking too.</summary>
    public void SetNoControlable()
    {
        StopAllRoutines();
        _attackRecovery.Stop();
        damageFeedbackEffect?.StopBlinkDamageEffect();
        _rigidBody2D.BodyType = BodyType.Dynamic;
        playerIsControlable = false;
        Velocity = Vector2.Zero;
        Play(AnimationId.Idle);
    }

    public void StopMoving() => Velocity = Vector2.Zero;

    public void UpdatePosition(Vector3 position)
    {
        Velocity = Vector2.Zero;
        Transform.Position = position with { Z = 0f };
    }

    public void OnStartLoadNewLevel()
    {
        Transform.Position = ParkedPosition;
        sceneFrom = SceneHelper.instance?.GetCurrentSceneId() ?? SceneId.MainScreen;
        isGod = true;
    }

    /// <summary>
    /// Arrives at the portal that leads back where the ninja came from. Reloading the same level (a restart in the
    /// same scene) has no such portal: the ninja would stay parked off the map and fall, so it enters at the level's
    /// return portal instead.
    /// </summary>
    public void OnPreLoadNewLevel()
    {
        isGod = false;
        _portals.Clear();
        SceneObject.FindObjectsOfType(_portals);
        var arrival = FindPortal(static (portal, from) => portal.GetSceneToLoad() == from, sceneFrom);
        var current = SceneHelper.instance?.GetCurrentSceneId() ?? SceneId.MainScreen;
        if (arrival is null && sceneFrom == current)
        {
            arrival = FindPortal(static (portal, _) => portal.portalType == PortalType.ReturnPortal, sceneFrom);
        }
        _portals.Clear();
        if (arrival is not null)
        {
            Transform.Position = new Vector3(arrival.Value, 0f);
        }
        else if (current == SceneId.Level1_1)
        {
            Transform.Position = FirstLevelStart;
        }
    }

    private Vector2? FindPortal(Func<ScenePortal, SceneId, bool> leadsTo, SceneId from)
    {
        foreach (var portal in _portals)
        {
            if (leadsTo(portal, from))
            {
                return portal.GetSpawnPosition();
            }
        }
        return null;
    }

    public void OnPostLoadNewLevel()
    {
    }
}
