/*
 * Changes the alpha of one base colour and writes it to the tilemap and sprite renderers found at
 * creation. Pulses are routines that loop while playBlinkEffect is true, so stopping, hiding or
 * showing ends them by clearing that shared flag. A timed pulse also clears it when its time is
 * up. The damage flash neither reads nor sets the flag.
 */
using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.Effects;

/// <summary>Pulses a sprite's or a tile layer's transparency, flashes it invisible for a moment, or hides and shows it.</summary>
public sealed class AlphaBlinkEffect : Component
{
    public float maxAmount = 1f;

    public float minAmount = 0.5f;

    /// <summary>Radians per second of game time.</summary>
    public float blinkSpeed = 10f;

    public TilemapRenderer? tilemapRenderer;

    public SpriteRenderer? spriteRenderer;

    public bool playBlinkEffect;

    public float aliveDuration = 0.4f;

    /// <summary>Pulses for <see cref="aliveDuration"/> every time the object is activated.</summary>
    public bool autoActivate;

    /// <summary>The base colour, whose alpha the effect changes.</summary>
    public ColorRgba color = ColorRgba.White;

    public void PlayBlinkEffect(float duration)
    {
        // Set before the routine starts, because its loop tests the flag first. Pulses running
        // together share it, so the first to time out ends them all.
        playBlinkEffect = true;
        StartRoutine(TimedPulse(duration));
    }

    public void PlayBlinkEffect()
    {
        playBlinkEffect = true;
        StartRoutine(OpenPulse());
    }

    public void StopBlinkEffect()
    {
        SetAlpha(1f);
        playBlinkEffect = false;
    }

    public void BecomeInvisible()
    {
        SetAlpha(0f);
        playBlinkEffect = false;
    }

    public void BecomeVisible()
    {
        SetAlpha(1f);
        playBlinkEffect = false;
    }

    public void PlayDamageEffect() => StartRoutine(HideForAMoment());

    protected override void OnCreate()
    {
        tilemapRenderer = GetComponent<TilemapRenderer>();
        if (tilemapRenderer is not null)
        {
            color = tilemapRenderer.color;
        }
        // With both renderers present, the sprite's colour replaces the tilemap's as the base, and
        // SetAlpha then writes it to both.
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer is not null)
        {
            color = spriteRenderer.color;
        }
        if (autoActivate)
        {
            PlayBlinkEffect(aliveDuration);
        }
    }

    protected override void OnActivated()
    {
        if (autoActivate)
        {
            PlayBlinkEffect(aliveDuration);
        }
    }

    private float PulseAlpha()
    {
        // minAmount replaces the negative half of the wave and is not a floor: with the defaults,
        // a cosine of 0.2 stays 0.2, while −0.3 becomes 0.5.
        var alpha = MathF.Cos((float)World.Current.Time.Time * blinkSpeed) * maxAmount;
        return alpha < 0f ? minAmount : alpha;
    }

    private void SetAlpha(float alpha)
    {
        color = color.WithAlpha(alpha);
        if (tilemapRenderer is not null)
        {
            tilemapRenderer.color = color;
        }
        if (spriteRenderer is not null)
        {
            spriteRenderer.color = color;
        }
    }

    private IEnumerator TimedPulse(float duration)
    {
        var elapsed = 0f;
        while (playBlinkEffect)
        {
            SetAlpha(PulseAlpha());
            // Counted after the alpha is set, so even a duration of 0 shows one pulse value before
            // the alpha returns to 1.
            elapsed += World.Current.Time.DeltaTime;
            if (elapsed > duration)
            {
                playBlinkEffect = false;
            }
            yield return Wait.Seconds(World.Current.Time.DeltaTime);
        }
        SetAlpha(1f);
        StopBlinkEffect();
    }

    private IEnumerator OpenPulse()
    {
        // Leaves the alpha alone on ending, so the value set by whichever method cleared the flag
        // stays.
        while (playBlinkEffect)
        {
            SetAlpha(PulseAlpha());
            yield return Wait.Seconds(World.Current.Time.DeltaTime);
        }
    }

    private IEnumerator HideForAMoment()
    {
        // A pulse running meanwhile keeps writing its own alpha over this 0. The flash ends at
        // full alpha, whatever it was before.
        SetAlpha(0f);
        yield return Wait.Seconds(0.3f);
        SetAlpha(1f);
    }
}
