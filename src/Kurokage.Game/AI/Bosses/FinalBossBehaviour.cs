using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;

namespace Kurokage.Game.AI.Bosses;

/// <summary>
/// What every final boss shares: always awake, the fight announced two seconds after it appears, a boss already
/// beaten in this save gone at once, and a long death — ten bursts over one to two seconds, then the mission
/// completed. Each boss says in <see cref="OnFinalBossAwake"/> and <see cref="OnFinalBossUpdate"/> how it fights.
/// </summary>
/// <remarks>
/// The dead record is written as the death starts, so a player who dies or quits during the bursts finds the boss
/// gone on reload; such a level then opens its portals by itself, or the player could never leave it forward.
/// </remarks>
public abstract class FinalBossBehaviour : EnemyBehaviour
{
    private const float AnnounceDelay = 2f;
    private const float AppearBlinkSeconds = 1f;
    private const int DieEffects = 10;

    public FinalBossId finalBossId;

    /// <summary>Spawned once, at the very end of the death.</summary>
    public ObjectTemplate? lastDieEffect;

    private bool _foundBeaten;

    public abstract void OnFinalBossAwake();

    public abstract void OnFinalBossUpdate();

    public override void OnAwakeObject()
    {
        StartRoutine(ReportBossFight());
        enemyAwakeMode = EnemyAwakeMode.AlwaysAwake;
        enemySleepMode = EnemySleepMode.NeverSleep;
    }

    public override void OnEnemyAwake()
    {
        var manager = GameManager.instance;
        if (manager?.BossIsEasy() == true)
        {
            health = 2;
        }
        var record = GamePersistenceSystem.instance?.LoadFinalBossState(finalBossId);
        if (record is { dead: true } && manager?.RebornBosses() != true)
        {
            _foundBeaten = true;
            SceneObject.Destroy(SceneObject);
            return;
        }
        OnFinalBossAwake();
    }

    public override void OnEnemyUpdate() => OnFinalBossUpdate();

    /// <summary>The transition tables' coin: <typeparamref name="TOneInFour"/> on a draw of 1 between −2 and 1, else <typeparamref name="TOtherwise"/>.</summary>
    protected void ExecuteOneInFour<TOneInFour, TOtherwise>()
        where TOneInFour : EnemyState
        where TOtherwise : EnemyState
    {
        if (World.Current.Random.Range(-2, 2) == 1)
        {
            ExecuteState<TOneInFour>();
        }
        else
        {
            ExecuteState<TOtherwise>();
        }
    }

    public override void OnDie()
    {
        StopAllRoutines();
        StartRoutine(DestroyBossEffect());
    }

    // It shimmers into the fight; at creation its children are not active yet, so the blink waits for the first frame.
    protected override void OnStart() => alphaBlinkEffect?.PlayBlinkEffect(AppearBlinkSeconds);

    // The scene has finished loading by the end of the frame the beaten boss removed itself in: its portals exist.
    protected override void OnDestroyed()
    {
        if (_foundBeaten)
        {
            LevelManager.instance?.OpenPortals();
        }
    }

    private static IEnumerator ReportBossFight()
    {
        yield return Wait.Seconds(AnnounceDelay);
        Broadcast<IFinalBossStateReporter>.Send(static reporter => reporter.StartBossFight());
    }

    private IEnumerator DestroyBossEffect()
    {
        damageFeedbackEffect?.PlayBlinkDamageEffect();
        GamePersistenceSystem.instance?.SaveFinalBossState(new FinalBossStateData { finalBossId = finalBossId, dead = true });
        var random = World.Current.Random;
        for (var i = 0; i < DieEffects; i++)
        {
            SpawnAtCenter(dieEffect, new System.Numerics.Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f)));
            yield return Wait.Seconds(random.Range(0.1f, 0.2f));
        }
        Broadcast<IFinalBossStateReporter>.Send(static reporter => reporter.FinalBossWasKilled());
        SpawnAtCenter(lastDieEffect);
        if (deadBody != null)
        {
            deadBody!.Transform.SetParent(null);
            deadBody.SetActive(true);
        }
        SceneObject.Destroy(SceneObject);
    }
}
