using Kurokage.Engine;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Routines;
using Kurokage.Game.Audio;

namespace Kurokage.Game.AI.Enemies;

/// <summary>
/// One step of an enemy's behaviour (idle, patrol, chase, jump, attack...), a component beside its
/// <see cref="EnemyBehaviour"/>, which starts and leaves it. The base gives every state its start delay, its exit time
/// (finished on its own after that long), its restore time (refused for that long after being left), the run-once
/// rule, the forced-only flag, its animation and tell sound, and its counters; a concrete state only enters, updates
/// and leaves.
/// </summary>
/// <remarks>
/// The three waits are countdowns the behaviour polls on the state's frames, not timed routines: they allocate
/// nothing, and leaving the state stops the entry and exit waits, so neither can act for a later run of the state.
/// </remarks>
public abstract class EnemyState : Component
{
    /// <summary>Never starts, not even when forced.</summary>
    public bool stateInactive;

    public bool isCurrentState;

    /// <summary>The state <c>ExecuteDefaultState</c> starts.</summary>
    public bool initialState;

    /// <summary>Only a forced start runs it; the schedulers pass it by.</summary>
    public bool onlyExternExecution;

    public AnimationClip? animationClip;

    /// <summary>Played as the state enters: the tell an attack gives, or a voice.</summary>
    public AudioClip? enterSfx;

    public float stateExecuteDelay;

    /// <summary>When set, the enemy glows in this colour through the start delay: the wind-up a player reads.</summary>
    public ColorRgba tellColor;

    /// <summary>Above 0: the state reports itself finished this many seconds after it entered.</summary>
    public float stateExitTime = -1f;

    /// <summary>Above 0: after the state is left, the schedulers cannot start it for this many seconds.</summary>
    public float stateRestoreTime = -1f;

    public bool canBeExecutedOnce;

    public bool wasExecuted;

    public bool isBeingRestoring;

    public int executionTimes;

    public int tryExecutionTimes;

    protected Rigidbody? _rigidbody2D;

    private EnemyBehaviour? _enemyBehaviour;
    private Countdown _entry;
    private Countdown _exit;
    private Countdown _restore;
    private bool _entered;

    /// <summary>The owning behaviour, found on the same object the first time it is needed.</summary>
    protected EnemyBehaviour? enemyBehaviour
    {
        get => _enemyBehaviour ??= GetComponent<EnemyBehaviour>();
        set => _enemyBehaviour = value;
    }

    /// <summary>The player's transform, or none while there is no player.</summary>
    protected static Transform? PlayerTransform => Game.Player.NinjaController.existing?.Transform;

    /// <summary>The start sequence, run by the behaviour once it accepted this state: at once, or after the start delay.</summary>
    public void OnExecuteState()
    {
        _entered = false;
        _exit.Stop();
        if (stateExecuteDelay > 0f)
        {
            _entry.Start(stateExecuteDelay);
            ShowTell(true);
            return;
        }
        _entry.Stop();
        PlayStateAnimation();
        BeginExecution();
        OnEnterState();
    }

    public abstract void OnEnterState();

    public virtual void OnUpdateState()
    {
    }

    public abstract void OnExitState();

    public virtual bool StateCanBeExecuted() => !(canBeExecutedOnce && wasExecuted);

    /// <summary>Starts the restore time; a state left again while restoring restores afresh from then.</summary>
    public void RestoreState()
    {
        if (stateRestoreTime > 0f)
        {
            isBeingRestoring = true;
            _restore.Start(stateRestoreTime);
        }
        else if (stateRestoreTime < 0f)
        {
            isBeingRestoring = false;
        }
    }

    /// <summary>Asks the owning behaviour to start this state.</summary>
    public void ExecuteState() => enemyBehaviour?.ExecuteState(this);

    public void SetIsCurrentState(bool isCurrentState)
    {
        this.isCurrentState = isCurrentState;
        if (!isCurrentState)
        {
            return;
        }
        _rigidbody2D ??= GetComponent<Rigidbody>();
        executionTimes++;
    }

    public void TryExecuted() => tryExecutionTimes++;

    public void SetEnemyGameObject(EnemyBehaviour enemyBehaviour) => this.enemyBehaviour = enemyBehaviour;

    public void SetRigidBody2D(Rigidbody? rigidbody2D) => _rigidbody2D = rigidbody2D;

    public void SetInitialState(bool initialState) => this.initialState = initialState;

    public void SetCanBeExecutedOnce(bool canBeExecutedOnce) => this.canBeExecutedOnce = canBeExecutedOnce;

    public bool IsInactive() => stateInactive;

    public bool IsCurrentState() => isCurrentState;

    public bool IsInitialState() => initialState;

    public bool WasExecuted() => wasExecuted;

    public bool CanBeExecutedOnce() => canBeExecutedOnce;

    public bool IsOnlyExternExecution() => onlyExternExecution;

    public bool StateIsBeingRestoring()
    {
        if (isBeingRestoring && !_restore.IsRunning)
        {
            isBeingRestoring = false;
        }
        else if (isBeingRestoring && _restore.Elapsed())
        {
            isBeingRestoring = false;
        }
        return isBeingRestoring;
    }

    public int GetExecutionTimes() => executionTimes;

    public int GetTryExecutionTimes() => tryExecutionTimes;

    public AnimationClip? GetAnimationClip() => animationClip;

    /// <summary>One frame of the running state: a delayed entry or the exit time when due, then its update once entered.</summary>
    internal void UpdateCurrent()
    {
        if (_entry.Elapsed() && isCurrentState)
        {
            ShowTell(false);
            BeginExecution();
            PlayStateAnimation();
            OnEnterState();
        }
        if (!_entered)
        {
            return;
        }
        if (_exit.Elapsed() && isCurrentState)
        {
            Finish();
        }
        OnUpdateState();
    }

    /// <summary>Leaves the state as its behaviour replaces, sleeps or dies: its waits end, its exit runs, its restore time starts.</summary>
    internal void Leave()
    {
        isCurrentState = false;
        if (_entry.IsRunning)
        {
            ShowTell(false);
        }
        _entry.Stop();
        _exit.Stop();
        _entered = false;
        OnExitState();
        RestoreState();
    }

    /// <summary>A body the state moves: the enemy's own, kept for later runs.</summary>
    protected Rigidbody? Body => _rigidbody2D ??= GetComponent<Rigidbody>();

    /// <summary>Seconds of game time in this frame.</summary>
    protected static float DeltaTime => World.Current.Time.DeltaTime;

    /// <summary>
    /// Tells the behaviour this state's work is done, unless another state has taken over meanwhile (an edge reported
    /// by this state may have forced a jump): that one is not finished.
    /// </summary>
    protected void Finish()
    {
        if (enemyBehaviour is { } behaviour && behaviour.currentState == this)
        {
            behaviour.StateFinished();
        }
    }

    /// <summary>+1 while the enemy faces right, −1 while it faces left.</summary>
    protected float FacingSign => Mathx.Sign(Transform.Right.X);

    /// <summary>Faces the other way; the behaviour turns the transform at the end of the frame.</summary>
    protected void TurnAround()
    {
        if (enemyBehaviour is { } behaviour)
        {
            behaviour.rotation.Y = Transform.Right.X < 0f ? 0f : 180f;
        }
    }

    /// <summary>The way the enemy is about to face: its behaviour's rotation, which a turn this frame has already changed.</summary>
    protected float IntendedFacingSign => enemyBehaviour is { } behaviour && MathF.Abs(behaviour.rotation.Y) > 90f ? -1f : 1f;

    private void ShowTell(bool on)
    {
        if (tellColor.A <= 0f || enemyBehaviour is not { } behaviour || behaviour.damageFeedbackEffect is not { } feedback)
        {
            return;
        }
        if (on)
        {
            feedback.ActivateShield(tellColor);
        }
        else if (behaviour.enemyHasShieldActivated)
        {
            behaviour.ActivateShield();
        }
        else
        {
            feedback.DesactivateShield();
        }
    }

    private void BeginExecution()
    {
        wasExecuted = true;
        _entered = true;
        if (stateExitTime > 0f)
        {
            _exit.Start(stateExitTime);
        }
    }

    private void PlayStateAnimation()
    {
        var behaviour = enemyBehaviour;
        if (behaviour is null)
        {
            return;
        }
        if (animationClip is not null)
        {
            behaviour.PlayAnimation(animationClip);
        }
        if (enterSfx is not null)
        {
            AudioManager.instance?.PlaySfx(enterSfx);
        }
    }
}
