using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Combat;
using Kurokage.Game.Player;

namespace Kurokage.Game.PowerUps;

/// <summary>
/// A small companion that floats beside the player, and every few seconds hunts an enemy that comes near it: it
/// hovers over the enemy, strikes it with its thunder and flies back.
/// </summary>
/// <remarks>
/// Its waits are countdowns its tick polls (it runs for the whole life of the power-up, and a routine per scan would
/// allocate); each flag is set and cleared by the one countdown that owns it.
/// </remarks>
public sealed class ThunderBot : Component
{
    private const float HoverHeight = 3f;
    private const float OffsetSmoothTime = 0.3f;
    private const float ScanInterval = 2f;
    private const float StrikeWindUp = 0.4f;
    private const float StrikeHold = 0.4f;
    private const float StrikeRecovery = 2f;

    private static readonly string EnemyTag = TagNames.Of(TagId.Enemy);

    /// <summary>Hunting a target instead of following the player.</summary>
    public bool attackEnemy;

    public bool canAttack;

    /// <summary>Resting place relative to the player facing right; mirrored when it faces left.</summary>
    public Vector2 offset;

    /// <summary>An enemy closer than this to the bot becomes its target.</summary>
    public float minDistance = 2f;

    public SceneObject? target;

    /// <summary>The strike, activated at each one; its own components hurt and switch it off.</summary>
    public SceneObject? thunder;

    public Vector2 currentOffset;

    public Vector2 vel;

    public bool checkEnemies;

    public float distance;

    private readonly List<IDamageReporter> _candidates = [];
    private Countdown _nextScan;
    private Countdown _windUp;
    private Countdown _hold;
    private Countdown _recovery;

    protected override void OnCreate()
    {
        canAttack = true;
        checkEnemies = true;
        currentOffset = offset;
    }

    protected override void Tick()
    {
        RunCountdowns();
        if (attackEnemy)
        {
            if (target != null)
            {
                var over = target!.Transform.Position;
                Transform.Position = new Vector3(over.X, over.Y + HoverHeight, 0f);
                if (canAttack)
                {
                    canAttack = false;
                    _windUp.Start(StrikeWindUp);
                }
            }
            else if (canAttack)
            {
                // The target went before the strike began: back to the player, rather than hovering over nothing.
                attackEnemy = false;
            }
            if (attackEnemy)
            {
                ScanIfDue();
                return;
            }
        }
        Follow();
        ScanIfDue();
    }

    private void RunCountdowns()
    {
        if (_windUp.Elapsed())
        {
            thunder?.SetActive(true);
            _hold.Start(StrikeHold);
        }
        if (_hold.Elapsed())
        {
            attackEnemy = false;
            _recovery.Start(StrikeRecovery);
        }
        if (_recovery.Elapsed())
        {
            canAttack = true;
        }
        if (_nextScan.Elapsed())
        {
            checkEnemies = true;
        }
    }

    private void Follow()
    {
        var ninja = NinjaController.existing;
        if (ninja is null)
        {
            return;
        }
        var player = ninja.Transform;
        var position = player.Position;
        Transform.Position = new Vector3(position.X + currentOffset.X, position.Y + currentOffset.Y, 0f);
        Transform.Rotation = player.Rotation;
        var side = Mathx.Sign(player.Right.X);
        var dt = World.Current.Time.DeltaTime;
        currentOffset = new Vector2(
            Mathx.SmoothDamp(currentOffset.X, offset.X * side, ref vel.X, OffsetSmoothTime, dt),
            Mathx.SmoothDamp(currentOffset.Y, offset.Y, ref vel.Y, OffsetSmoothTime, dt));
    }

    /// <summary>Every 2 s at most: the last enemy listed within reach of the bot becomes its target.</summary>
    private void ScanIfDue()
    {
        if (!checkEnemies)
        {
            return;
        }
        checkEnemies = false;
        _nextScan.Start(ScanInterval);
        // Enemies are what can be hurt and carries the enemy tag.
        SceneObject.FindObjectsOfType(_candidates);
        var here = Transform.Position2D;
        foreach (var candidate in _candidates)
        {
            if (candidate is not Component { SceneObject: var enemy } || enemy.Tag != EnemyTag)
            {
                continue;
            }
            distance = Vector2.Distance(here, enemy.Transform.Position2D);
            if (distance < minDistance && canAttack)
            {
                target = enemy;
                attackEnemy = true;
            }
        }
        _candidates.Clear();
    }
}
