using Kurokage.Engine;
using Kurokage.Engine.Routines;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Combat.Spells;

/// <summary>
/// A summoned strike: its warning marker shows for <see cref="feedbackDuration"/> while it is harmless, then the
/// striking part appears and hurts what touches it for <see cref="aliveDuration"/>, and it is gone.
/// </summary>
public sealed class SummonObjectController : CollideableGameObject
{
    public float feedbackDuration = 0.2f;

    public SceneObject? feedBackEffectObject;

    public SceneObject? spellObject;

    public float aliveDuration;

    private Countdown _warning;

    protected override void OnTargetHit()
    {
    }

    protected override void OnActivated()
    {
        canApplyDamage = false;
        feedBackEffectObject?.SetActive(true);
        spellObject?.SetActive(false);
        _warning.Start(feedbackDuration);
    }

    protected override void OnDeactivated() => _warning.Stop();

    protected override void Tick()
    {
        if (_warning.Elapsed())
        {
            Strike();
        }
    }

    private void Strike()
    {
        canApplyDamage = true;
        RestartContacts();
        var marker = feedBackEffectObject != null ? feedBackEffectObject!.Transform.Position : Transform.Position;
        feedBackEffectObject?.SetActive(false);
        spellObject?.SetActive(true);
        if (impactEffect is not null)
        {
            ObjectPool.Spawn(impactEffect, marker);
        }
        ObjectPool.Despawn(SceneObject, aliveDuration);
    }
}
