using Kurokage.Engine.Physics;

namespace Kurokage.Game.Level;

/// <summary>
/// The physics layers of the game, by number as templates and maps write them (0 to 7 are the engine's own kinds).
/// Masks are one bit per layer: <c>1 &lt;&lt; GameLayers.Ground</c> = 256.
/// </summary>
public static class GameLayers
{
    /// <summary>Trigger zones (portals, checkpoints, spikes) and struck dash targets.</summary>
    public const int Default = 0;

    /// <summary>Solid tile layers and platforms, tagged "Ground".</summary>
    public const int Ground = 8;

    public const int Player = 9;

    public const int Enemy = 10;

    /// <summary>What the dash sensor locks on to.</summary>
    public const int DashTarget = 11;

    /// <summary>The ninja's sword, kept off the player's layer so enemy sensors do not see it.</summary>
    public const int PlayerWeapon = 12;

    /// <summary>Dead bodies and blood: they rest on the ground and touch nothing else.</summary>
    public const int Effects = 13;

    /// <summary>The reach of a pickup: it meets the player only (the pickup's own body rests on the ground as an effect).</summary>
    public const int PickUp = 14;

    /// <summary>Projectiles and spells that fly: they meet the ground and the characters, never each other.</summary>
    public const int Projectiles = 15;

    /// <summary>
    /// Explosions and summoned strikes: areas that sit on the floor and hurt characters only. Keeping them off the
    /// ground spares a trigger test against it at every step of their life.
    /// </summary>
    public const int Blasts = 16;

    /// <summary>Enemy blades: they meet only the player, so a blade near the ground or in a crowd costs nothing.</summary>
    public const int EnemyWeapon = 17;

    public const int GroundMask = 1 << Ground;

    /// <summary>
    /// Dead bodies, blood splats and falling pickups only meet the ground and the trigger zones they lie on; a pickup's
    /// reach only meets the player; projectiles only the ground and the characters, so a screen full of shots costs no
    /// contacts among themselves; blasts only the characters.
    /// </summary>
    public static void ApplyCollisionMatrix(PhysicsWorld physics)
    {
        for (var layer = 0; layer < PhysicsWorld.LayerCount; layer++)
        {
            physics.IgnoreLayerCollision(Effects, layer, layer != Ground && layer != Default);
            physics.IgnoreLayerCollision(PickUp, layer, layer != Player);
            physics.IgnoreLayerCollision(Projectiles, layer, layer != Ground && layer != Player && layer != Enemy);
            physics.IgnoreLayerCollision(Blasts, layer, layer != Player && layer != Enemy);
            physics.IgnoreLayerCollision(EnemyWeapon, layer, layer != Player);
        }
        // Enemies walk through each other: a crowd must not pile up into a tower or push one off its ledge.
        physics.IgnoreLayerCollision(Enemy, Enemy, true);
    }
}
