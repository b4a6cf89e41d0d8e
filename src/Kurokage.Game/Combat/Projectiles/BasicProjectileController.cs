namespace Kurokage.Game.Combat.Projectiles;

/// <summary>A bullet: it stops at its first hit and is gone the next frame, as is any bullet that comes to rest.</summary>
public sealed class BasicProjectileController : ProjectileGameObject
{
    protected override void OnTargetHit()
    {
    }

    protected override void Tick()
    {
        base.Tick();
        if (Speed < StillSpeed && !notDestroyOnZeroSpeed)
        {
            Remove();
        }
    }
}
