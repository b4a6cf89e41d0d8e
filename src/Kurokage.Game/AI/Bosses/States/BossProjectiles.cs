using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Engine.Mathematics;
using Kurokage.Game.Combat.Projectiles;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.AI.Bosses.States;

/// <summary>How the boss states put a shot in the air: from the pool, turned to its flight, launched when it is a projectile.</summary>
internal static class BossProjectiles
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>
    /// A <paramref name="template"/> at <paramref name="at"/> flying at <paramref name="angle"/> degrees with
    /// <paramref name="force"/>; anything else than a projectile (a summon, a chaser that steers itself) is only turned.
    /// </summary>
    public static void Launch(ObjectTemplate? template, Vector3 at, float angle, float force)
    {
        var made = ObjectPool.Spawn(template, at, Rotations.Euler(0f, 0f, angle));
        if (made is null)
        {
            return;
        }
        if (made.GetComponent<ProjectileGameObject>() is { } projectile && force > 0f)
        {
            projectile.Shoot(new Vector2(MathF.Cos(angle * DegToRad), MathF.Sin(angle * DegToRad)) * force);
        }
    }
}
