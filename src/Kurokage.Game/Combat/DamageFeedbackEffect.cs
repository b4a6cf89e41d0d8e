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

    private Countdown _flash;
    private bool _timedBlink;
    private bool _endlessBlink;
    private float _blinkTime;
    private float _blinkElapsed;
    private long _blinkStepFrame = -1;

    public void PlayDamageEffect()
    {
        renderer?.Material.SetFloat(FlashAmount, 1f);
        _flash.Start(0.3f);
    }

    /// <summary>Blinks for <paramref name="time"/> seconds; ignored while any blink runs.</summary>
    public void PlayBlinkDamageEffect(float time)
    {
        if (playBlinkEffect)
        {
            return;
        }
        playBlinkEffect = true;
        _endlessBlink = false;
        _timedBlink = true;
        _blinkTime = time;
        _blinkElapsed = 0f;
        BlinkStep();
    }

    /// <summary>Blinks until <see cref="StopBlinkDamageEffect"/>; replaces a running blink (and a single flash).</summary>
    public void PlayBlinkDamageEffect()
    {
        playBlinkEffect = true;
        _flash.Stop();
        _timedBlink = false;
        _endlessBlink = true;
        BlinkStep();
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

    // A blink cut short by switching the sprite off must not leave it refusing every later blink.
    protected override void OnDeactivated()
    {
        _flash.Stop();
        _timedBlink = false;
        _endlessBlink = false;
        StopBlinkDamageEffect();
    }

    // Countdowns, not routines: enemies are hit many times a fight, and a blink must not allocate.
    protected override void Tick()
    {
        if (_flash.Elapsed())
        {
            renderer?.Material.SetFloat(FlashAmount, 0f);
        }
        if ((_timedBlink || _endlessBlink) && World.Current.Time.Frame != _blinkStepFrame)
        {
            BlinkStep();
        }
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

    /// <summary>One frame of the running blink: the timed one ends on the step after its time ran out, with no flash left.</summary>
    private void BlinkStep()
    {
        _blinkStepFrame = World.Current.Time.Frame;
        if (!playBlinkEffect)
        {
            if (_timedBlink)
            {
                StopBlinkDamageEffect();
            }
            _timedBlink = false;
            _endlessBlink = false;
            return;
        }
        if (_endlessBlink)
        {
            renderer?.Material.SetFloat(FlashAmount, Pulse(1f));
            return;
        }
        renderer?.Material.SetFloat(FlashAmount, Pulse(maxAmount));
        _blinkElapsed += World.Current.Time.DeltaTime;
        if (_blinkElapsed > _blinkTime)
        {
            playBlinkEffect = false;
        }
    }
}
