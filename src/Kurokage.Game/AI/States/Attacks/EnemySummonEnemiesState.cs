/*
 * Alternates between two steps on one countdown: show a warning at a random path point, then place
 * an enemy at that same point. OnEnterState resets the cycle and OnUpdateState moves it on each
 * time the countdown elapses, until enemiesNumberToSpawn is reached. It does not call Finish
 * itself.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Level.Movers;

namespace Kurokage.Game.AI.States.Attacks;

/// <summary>
/// Calls enemies in at random points of a path: after <see cref="feedbackDuration"/>, each one's warning effect
/// shows for 0.2 s before it appears. Refused while the level holds <see cref="maxEnemiesNumber"/> others; leaving
/// the state stops the calling.
/// </summary>
public class EnemySummonEnemiesState : EnemyState
{
    private const float WarningTime = 0.2f;

    public int maxEnemiesNumber = 5;
    public int enemiesNumberToSpawn = 3;
    public float feedbackDuration = 0.2f;
    public float delayBetweenSpanwns = 0.1f;
    public ObjectTemplate? feedBackPrefab;
    public List<ObjectTemplate> enemies = [];
    public WayPointsManager? wayPointsManager;

    private readonly List<EnemyBehaviour> _enemiesFound = [];
    private Countdown _next;
    private int _spawned;
    private bool _warningShown;
    private Vector2 _point;

    public override bool StateCanBeExecuted()
    {
        _enemiesFound.Clear();
        SceneObject.FindObjectsOfType(_enemiesFound);
        // Leaves out the summoner itself. The limit is tested only here, so 4 others pass a limit
        // of 5 and a full call of 3 can still follow.
        var others = _enemiesFound.Count - 1;
        _enemiesFound.Clear();
        return others < maxEnemiesNumber;
    }

    public override void OnEnterState()
    {
        _spawned = 0;
        _warningShown = false;
        _next.Start(feedbackDuration);
    }

    public override void OnUpdateState()
    {
        // With the defaults, warnings come at about 0.2, 0.5 and 0.8 s and enemies at 0.4, 0.7 and
        // 1.0 s.
        if (!_next.Elapsed() || _spawned >= enemiesNumberToSpawn || wayPointsManager == null)
        {
            return;
        }
        if (!_warningShown)
        {
            _point = wayPointsManager!.GetRandomPoint();
            SceneObject.Instantiate(feedBackPrefab, new Vector3(_point, 0f));
            _warningShown = true;
            _next.Start(WarningTime);
            return;
        }
        if (enemies.Count > 0)
        {
            SceneObject.Instantiate(enemies[World.Current.Random.Range(0, enemies.Count)], new Vector3(_point, 0f));
        }
        // Counts the turn even when the enemies list is empty, so the cycle still comes to an end.
        _spawned++;
        _warningShown = false;
        _next.Start(delayBetweenSpanwns);
    }

    /// <summary>
    /// An enemy whose warning is already showing does not appear if the state is left now.
    /// </summary>
    public override void OnExitState() => _next.Stop();
}
