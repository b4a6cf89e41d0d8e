using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Game.Combat.Ranged;
using Kurokage.Game.Level;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Combat;

/// <summary>A holder at the origin carrying one ranged weapon on a child object, firing the real bullet template.</summary>
internal static class RangeFixture
{
    public const string Bullet = "Combat/Projectiles/Bullet";

    /// <summary>
    /// A weapon of type <typeparamref name="T"/> turned <paramref name="weaponZ"/> on a holder turned
    /// <paramref name="holderY"/> (180 faces left); <paramref name="configure"/> sets fields before it wakes.
    /// </summary>
    public static T Weapon<T>(GameWorld game, Action<T>? configure = null, float holderY = 0f, float weaponZ = 0f, string projectile = Bullet)
        where T : CombatRangedGameObject, new()
    {
        GameLayers.ApplyCollisionMatrix(game.World.Physics);
        var holder = new SceneObject("Holder");
        holder.Transform.Rotation = Rotations.Euler(0f, holderY, 0f);
        var muzzle = new SceneObject("Weapon");
        muzzle.Transform.SetParent(holder.Transform, keepWorldPose: false);
        muzzle.Transform.LocalRotation = Rotations.Euler(0f, 0f, weaponZ);
        muzzle.SetActive(false);
        var weapon = muzzle.AddComponent<T>();
        weapon.projectilePrefab = game.World.Content.LoadTemplate(projectile);
        weapon.weaponPrecision = 1f;
        weapon.shootForce = 10f;
        weapon.SetWeaponHolder(holder.Transform);
        configure?.Invoke(weapon);
        muzzle.SetActive(true);
        return weapon;
    }

    public static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
}
