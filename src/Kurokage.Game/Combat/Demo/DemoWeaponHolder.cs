using Kurokage.Engine;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.Combat.Demo;

/// <summary>A firing stand: holds a weapon, gives it itself as holder, and attacks every <see cref="attackEvery"/> seconds (0: never).</summary>
public sealed class DemoWeaponHolder : Component, IDamageReporter
{
    public CombatGameObject? weapon;

    public float attackEvery;

    private Countdown _next;

    public void TakeDamage(int damagePoints)
    {
    }

    public void Die()
    {
    }

    protected override void OnCreate() => weapon?.Initialize(this, Transform);

    protected override void OnActivated()
    {
        if (attackEvery > 0f)
        {
            _next.Start(0f);
        }
    }

    protected override void Tick()
    {
        if (_next.Elapsed())
        {
            weapon?.Attack();
            _next.Start(attackEvery);
        }
    }
}
