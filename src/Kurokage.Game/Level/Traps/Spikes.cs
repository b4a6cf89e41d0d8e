using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Audio;
using Kurokage.Game.Player;

namespace Kurokage.Game.Level.Traps;

/// <summary>
/// Spikes that come out for <see cref="activeDuration"/> and go back in for <see cref="desactiveDuration"/>, in a
/// loop that starts <see cref="activationDelay"/> after they come on screen and starts no new phase while they are
/// off it. The loop starts from whichever of <see cref="showSpikes"/> and <see cref="hideSpikes"/> level data sets.
/// </summary>
/// <remarks>
/// They hurt only while out: <see cref="damageCollider"/> (the damaging zone, with its <c>DamageDeliver</c>) is
/// switched on while they are out and off while they are in, so a ninja standing there when they come out is hit
/// then, and one walking over retracted spikes is not. The phases are countdowns the tick polls: the loop runs as
/// long as the level does and allocates nothing.
/// </remarks>
public sealed class Spikes : Component, InvisibleReport
{
    public float activationDelay = 1f;

    public float activeDuration = 1f;

    public float desactiveDuration = 1f;

    /// <summary>Every spike sprite of the group.</summary>
    public List<AnimatorController> animators = [];

    public bool active;

    /// <summary>The next tick starts growing.</summary>
    public bool showSpikes;

    /// <summary>The next tick starts retracting.</summary>
    public bool hideSpikes;

    /// <summary>The spikes are out.</summary>
    public bool canApplyDamage;

    public Collider? damageCollider;

    public AudioClip? growSfx;

    private Countdown _activation;
    private Countdown _out;
    private Countdown _in;

    public void OnVisible()
    {
        active = false;
        _activation.Start(activationDelay);
    }

    public void OnInvisible()
    {
        active = false;
        _activation.Stop();
    }

    protected override void OnCreate()
    {
        active = false;
        SetOut(false);
        PlayAll(AnimationId.HideIdle);
    }

    protected override void Tick()
    {
        if (_activation.Elapsed())
        {
            active = true;
        }
        // Phases already under way end on time, on screen or not.
        if (_out.Elapsed())
        {
            hideSpikes = true;
            SetOut(false);
        }
        if (_in.Elapsed())
        {
            showSpikes = true;
        }
        if (!active)
        {
            return;
        }
        if (showSpikes)
        {
            showSpikes = false;
            SetOut(true);
            PlayAll(AnimationId.Grow);
            AudioManager.instance?.PlaySfx(growSfx);
            _out.Start(activeDuration);
        }
        if (hideSpikes)
        {
            hideSpikes = false;
            PlayAll(AnimationId.Hide);
            _in.Start(desactiveDuration);
        }
    }

    private void SetOut(bool spikesOut)
    {
        canApplyDamage = spikesOut;
        if (damageCollider is not null)
        {
            damageCollider.Enabled = spikesOut;
        }
    }

    private void PlayAll(AnimationId animationId)
    {
        foreach (var animator in animators)
        {
            animator?.PlayAnimation(animationId);
        }
    }
}
