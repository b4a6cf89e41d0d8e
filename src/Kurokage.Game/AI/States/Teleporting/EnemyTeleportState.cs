using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Level;
using Kurokage.Game.Level.Movers;

namespace Kurokage.Game.AI.States.Teleporting;

/// <summary>
/// Vanishes and reappears: beside the player (on its own height, or in the air for flyers) or at a random point of a
/// path. The effect shows where it stood for <see cref="teleportDelay"/>; it is then hidden for half a second and
/// appears at the new place facing the player. Leaving the state early always shows the enemy again.
/// </summary>
public class EnemyTeleportState : EnemyState
{
    private const float HiddenTime = 0.5f;

    /// <summary>How far above its feet the enemy's body is tested against walls at the landing point.</summary>
    private const float BodyHeight = 0.7f;

    public SceneObject? teleportEffect;
    public bool teleportNextToPlayer;
    public Vector2 teleportOffset;
    public bool canFly;
    public float teleportDelay = 1f;
    public InvisibleReporter? invisibleReporter;
    public Vector2 teleportPosition;
    public WayPointsManager? wayPointsManager;

    private Countdown _vanish;
    private Countdown _appear;

    public override void OnEnterState()
    {
        invisibleReporter?.Desactivate();
        teleportPosition = ChoosePosition();
        if (teleportEffect != null)
        {
            teleportEffect!.Transform.SetParent(null);
            teleportEffect.Transform.Position = Transform.Position;
            teleportEffect.SetActive(false);
            teleportEffect.SetActive(true);
        }
        _vanish.Start(teleportDelay);
    }

    public override void OnUpdateState()
    {
        if (_vanish.Elapsed())
        {
            invisibleReporter?.SceneObject.SetActive(false);
            Transform.Position = new Vector3(teleportPosition, 0f);
            enemyBehaviour?.SetLookAtPlayer();
            _appear.Start(HiddenTime);
        }
        if (_appear.Elapsed())
        {
            Show();
            if (stateExitTime <= 0f)
            {
                Finish();
            }
        }
    }

    public override void OnExitState()
    {
        _vanish.Stop();
        _appear.Stop();
        Show();
        if (enemyBehaviour is { } behaviour)
        {
            behaviour.targetToLook = null;
        }
    }

    private void Show()
    {
        if (invisibleReporter == null)
        {
            return;
        }
        invisibleReporter!.SceneObject.SetActive(true);
        invisibleReporter.Activate();
    }

    private Vector2 ChoosePosition()
    {
        var own = Transform.Position2D;
        if (!teleportNextToPlayer || PlayerTransform is not { } player)
        {
            return wayPointsManager != null ? wayPointsManager!.GetRandomPoint() : own;
        }
        var random = World.Current.Random;
        var side = RandomSign(random);
        var offsetX = random.Range(0.3f * teleportOffset.X, teleportOffset.X);
        var y = own.Y;
        if (canFly)
        {
            y = player.Position.Y + (RandomSign(random) * random.Range(0.3f * teleportOffset.Y, teleportOffset.Y));
        }
        var position = new Vector2(player.Position.X + (side * offsetX), y);
        if (InsideGround(position))
        {
            // The other side of the player, and if that is walled too, where it stands.
            position.X = player.Position.X - (side * offsetX);
            return InsideGround(position) ? own : position;
        }
        return position;
    }

    private static float RandomSign(Engine.Mathematics.GameRandom random) => random.Range(-1, 1) < 0 ? -1f : 1f;

    private static bool InsideGround(Vector2 feet) =>
        Physics2D.OverlapCircle(feet + new Vector2(0f, BodyHeight), 0.3f, GameLayers.GroundMask) is not null;
}
