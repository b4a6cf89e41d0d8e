using Kurokage.Engine.Animation;
using Kurokage.Engine.Audio;
using Kurokage.Game.Audio;

namespace Kurokage.Game.PowerUps;

/// <summary>
/// Fires its weapon on every attack of the owner, with the power-up's own sound, and plays the template's attack
/// animation from its start (whose events drive power-ups that are not weapons, such as a lightning row).
/// </summary>
public sealed class BasicPowerUpHolder : PowerUpHolderGameObject
{
    public AudioClip? attackSfx;

    public Animator? animator;

    public string attackState = "Attack";

    public override void Attack()
    {
        if (attackSfx is not null)
        {
            AudioManager.instance?.PlaySfx(attackSfx);
        }
        if (animator != null)
        {
            animator!.Play(attackState);
            animator.Restart();
        }
        combatGameObject?.Attack();
    }

    public override bool CanAttack() => true;
}
