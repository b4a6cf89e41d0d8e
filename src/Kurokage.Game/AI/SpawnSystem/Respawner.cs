using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.AI.States.Flying;
using Kurokage.Game.Level;

namespace Kurokage.Game.AI.SpawnSystem;

/// <summary>
/// Keeps one enemy alive at a spawn point while the point is on screen: once its enemy is gone it waits
/// <see cref="spawnDelay"/>, shows its effect, makes a new enemy and, <see cref="waitExecution"/> later, sends it
/// flying to <see cref="targetPosition"/>. Leaving the screen cancels a spawn under way; it starts afresh.
/// </summary>
public sealed class Respawner : Component, InvisibleReport
{
    public float spawnDelay = 2f;
    public float waitExecution = 2f;
    public SceneObject? currentEnemy;
    public ObjectTemplate? enemyPrefab;
    public ObjectTemplate? spawnEffect;
    public Transform? targetPosition;
    public bool startSpawn;
    public bool active;

    private Countdown _spawn;
    private Countdown _send;

    public void OnVisible() => active = true;

    public void OnInvisible()
    {
        active = false;
        _spawn.Stop();
        _send.Stop();
        startSpawn = false;
    }

    protected override void OnCreate()
    {
        FlattenZ(Transform);
        if (targetPosition != null)
        {
            FlattenZ(targetPosition!);
        }
    }

    protected override void Tick()
    {
        if (_spawn.Elapsed())
        {
            Spawn();
        }
        if (_send.Elapsed())
        {
            SendToTarget();
        }
        if (active && currentEnemy == null && !startSpawn)
        {
            startSpawn = true;
            _spawn.Start(spawnDelay);
        }
    }

    private void Spawn()
    {
        if (spawnEffect is not null)
        {
            SceneObject.Instantiate(spawnEffect, Transform.Position);
        }
        if (enemyPrefab is null)
        {
            startSpawn = false;
            return;
        }
        currentEnemy = SceneObject.Instantiate(enemyPrefab, Transform.Position, Transform.Rotation);
        _send.Start(waitExecution);
    }

    private void SendToTarget()
    {
        startSpawn = false;
        if (currentEnemy == null || currentEnemy!.GetComponent<EnemyBehaviour>() is not { } behaviour
            || currentEnemy.GetComponent<EnemyFlyToPositionState>() is not { } flight)
        {
            return;
        }
        flight.SetDestination(targetPosition);
        behaviour.ForceExecuteState<EnemyFlyToPositionState>();
    }

    private static void FlattenZ(Transform transform)
    {
        var position = transform.Position;
        transform.Position = new Vector3(position.X, position.Y, 0f);
    }
}
