using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.Combat;

/// <summary>
/// Hurt feedback on a sprite through its material's "_FlashAmount" and "_FlashColor": a single flash, a timed or an
/// endless blink, and the steady tint of a raised shield.
/// </summary>
public sealed class DamageFeedbackEffect : Component
{
    private const string FlashAmount = MaterialProperties.FlashAmountName;
    private const string FlashColor = MaterialProperties.FlashColorName;

    public ColorRgba flashColor = ColorRgba.White;

    /// <summary>Radians per second of game time.</summary>
    public float blinkSpeed = 10f;

    public float maxAmount = 1f;

    /// <summary>Flash used whenever the blink curve is negative.</summary>
    public float minAmount = 0.5f;

    public Renderer? renderer;

    public bool playBlinkEffect;

    public void PlayDamageEffect() => StartRoutine(Flash());

    /// <summary>Blinks for <paramref name="time"/> seconds; ignored while any blink runs.</summary>
    public void PlayBlinkDamageEffect(float time)
    {
        if (playBlinkEffect)
        {
            return;
        }
        playBlinkEffect = true;
        StartRoutine(TimedBlink(time));
    }

    /// <summary>Blinks until <see cref="StopBlinkDamageEffect"/>; replaces a running blink.</summary>
    public void PlayBlinkDamageEffect()
    {
        playBlinkEffect = true;
        StopAllRoutines();
        StartRoutine(EndlessBlink());
    }

    public void StopBlinkDamageEffect()
    {
        playBlinkEffect = false;
        renderer?.Material.SetFloat(FlashAmount, 0f);
    }

    public void ActivateShield(ColorRgba flashColor)
    {
        this.flashColor = flashColor;
        SetFlash(flashColor, 0.3f);
    }

    public void DesactivateShield()
    {
        flashColor = ColorRgba.White;
        SetFlash(ColorRgba.White, 0f);
    }

    protected override void OnCreate()
    {
        renderer = GetComponent<Renderer>();
        flashColor = ColorRgba.White;
        renderer?.Material.SetColor(FlashColor, flashColor);
    }

    private void SetFlash(ColorRgba color, float amount)
    {
        if (renderer is null)
        {
            return;
        }
        renderer.Material.SetColor(FlashColor, color);
        renderer.Material.SetFloat(FlashAmount, amount);
    }

    private float Pulse(float scale)
    {
        var amount = MathF.Cos((float)World.Current.Time.Time * blinkSpeed) * scale;
        return amount < 0f ? minAmount : amount;
    }

    private IEnumerator Flash()
    {
        renderer?.Material.SetFloat(FlashAmount, 1f);
        yield return Wait.Seconds(0.3f);
        renderer?.Material.SetFloat(FlashAmount, 0f);
    }

    private IEnumerator TimedBlink(float time)
    {
        var elapsed = 0f;
        while (true)
        {
            if (!playBlinkEffect)
            {
                StopBlinkDamageEffect();
                yield break;
            }
            renderer?.Material.SetFloat(FlashAmount, Pulse(maxAmount));
            elapsed += World.Current.Time.DeltaTime;
            if (elapsed > time)
            {
                playBlinkEffect = false;
            }
            yield return Wait.Seconds(World.Current.Time.DeltaTime);
        }
    }

    private IEnumerator EndlessBlink()
    {
        while (playBlinkEffect)
        {
            renderer?.Material.SetFloat(FlashAmount, Pulse(1f));
            yield return Wait.Seconds(World.Current.Time.DeltaTime);
        }
    }
}
