using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Engine.Mathematics;
using Kurokage.Game.Cameras;
using Kurokage.Game.Effects;
using Kurokage.Game.Flow;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.AI.Enemies;

/// <summary>Hits, the shield, weak points and death.</summary>
public abstract partial class EnemyBehaviour
{
    private const float HitBlinkSeconds = 0.2f;

    private static readonly Quaternion SplatRotation = Rotations.Euler(-90f, 0f, 0f);

    /// <summary>A hit from a weapon; an enemy that takes damage only through its weak points ignores it.</summary>
    public virtual void TakeDamage(int damagePoints)
    {
        if (!enemyIsDead && !useWeakPoints)
        {
            ReceiveDamage(damagePoints);
        }
    }

    public virtual void TakeDamageFromWeakPoint(int damagePoints)
    {
        if (!enemyIsDead)
        {
            ReceiveDamage(damagePoints);
        }
    }

    /// <summary>Enemies die of their wounds only: a request to die outright is ignored.</summary>
    public virtual void Die()
    {
    }

    public void ReceiveDamage(int damagePoints)
    {
        CameraController.instace?.ShakeVerticalCameraMedium();
        if (enemyHasShieldActivated)
        {
            damageFeedbackEffect?.PlayBlinkDamageEffect(HitBlinkSeconds);
            return;
        }
        health -= damagePoints;
        damageFeedbackEffect?.PlayBlinkDamageEffect(HitBlinkSeconds);
        SpawnAtCenter(damageEffect);
        if (health > 0)
        {
            return;
        }
        if (currentState is { } state)
        {
            state.Leave();
            currentState = null;
        }
        CancelWaits();
        _shield.Stop();
        Broadcast<IEnemyStateReporter>.Send(static reporter => reporter.EnemyWasKilled());
        enemyIsDead = true;
        // A level without a level manager (a developer scene) drops nothing.
        LevelManager.instance?.GivePowerUp(Transform.Position2D);
        OnDie();
    }

    /// <summary>The death as players see it: the effect, the body left behind, the enemy gone.</summary>
    public virtual void OnDie()
    {
        SpawnAtCenter(dieEffect);
        if (deadBody != null)
        {
            deadBody!.Transform.SetParent(null);
            deadBody.SetActive(true);
        }
        SceneObject.Destroy(SceneObject);
    }

    // Blood bursts are spawned turned as the ninja's own are, so both spray alike.
    protected void SpawnAtCenter(ObjectTemplate? effect) => SpawnAtCenter(effect, Vector2.Zero);

    /// <summary>Spawns <paramref name="effect"/> at the enemy's centre moved by <paramref name="offset"/>, z unchanged.</summary>
    protected void SpawnAtCenter(ObjectTemplate? effect, Vector2 offset)
    {
        if (effect is null)
        {
            return;
        }
        var position = Transform.Position;
        var at = new Vector3(position.X + centerOffset.X + offset.X, position.Y + centerOffset.Y + offset.Y, position.Z);
        // Hit and death effects come from the scene's pool: a long fight spawns hundreds of them.
        ObjectPool.Spawn(effect, at, effect.RootHas<SplatParticles>() ? SplatRotation : Quaternion.Identity);
    }
}
