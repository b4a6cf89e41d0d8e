/*
 * Turns a clip phase into joint angles, with sine curves for the cycles and hand-set key arrays
 * for the jump, landing and sword strikes. Key picks the nearest array entry without blending,
 * while Hurt blends between two fixed poses. NinjaArt draws the results as they are, but
 * HumanoidEnemy often overrides single angles afterwards, so a change here reaches many figures at
 * once. Limb angles are absolute, so a shin must be worked out from its own thigh to keep the knee
 * bending the right way.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters;

/// <summary>
/// The keyframe library shared by the ninja and every humanoid enemy. Each method takes the clip phase
/// (0 to 1) and returns the pose for that frame; cycles are closed, so looping clips loop seamlessly.
/// </summary>
internal static class Poses
{
    public static Pose Idle(double t)
    {
        // Breathing runs 0, 0.5, 1, 0.5 over four frames and is back at 0 when t reaches 1, so the
        // loop has no jump.
        var b = (1 - DMath.Cos(t * 360)) / 2;
        return new Pose(Lean: 6, Head: -4 + b, ThighF: 14 + 4 * b, ShinF: -4 - 4 * b, ThighB: -10 + 4 * b, ShinB: -16 - 4 * b,
            ArmF: 24 + 4 * b, ForeF: 70, ArmB: -18 - 3 * b, ForeB: 14, Weapon: 150 - 4 * b, Wind: 200, WindPhase: t * 360);
    }

    /// <summary>A sprint; <paramref name="stride"/> scales the leg swing (1 = the ninja's full run).</summary>
    public static Pose Run(double t, double stride = 1, double lean = 18)
    {
        var p = t * 360;
        // At stride 1 the thigh swings between -34 and 50 degrees around a slightly forward
        // centre; a smaller stride narrows the swing but keeps that centre.
        static double Thigh(double ph, double k) => 8 + 42 * k * DMath.Sin(ph);
        // The shin stays at least 12 degrees behind the thigh, so the knee cannot bend forward.
        // The extra fold comes while the thigh swings forward: at phase 0 and stride 1 the thigh
        // is at 8 and the shin at -66, but at phase 90 they are at 50 and 38.
        static double Shin(double ph, double k) => Thigh(ph, k) - (12 + 62 * k * Math.Max(0, DMath.Cos(ph)));
        // The back leg runs half a cycle after the front one, and each arm swings against the leg
        // on its side. The wind phase turns twice per cycle; a whole number of turns is needed for
        // the loop to close.
        return new Pose(Lean: lean, Head: -lean * 0.6,
            ThighF: Thigh(p, stride), ShinF: Shin(p, stride), ThighB: Thigh(p + 180, stride), ShinB: Shin(p + 180, stride),
            ArmF: 10 - 45 * stride * DMath.Sin(p), ForeF: 85 - 45 * stride * DMath.Sin(p),
            ArmB: 10 + 45 * stride * DMath.Sin(p), ForeB: 85 + 45 * stride * DMath.Sin(p),
            Weapon: 130 - 20 * DMath.Sin(p), Wind: 172, WindPhase: p * 2);
    }

    /// <summary>An unhurried walk for patrolling enemies.</summary>
    public static Pose Walk(double t)
    {
        var p = t * 360;
        static double Thigh(double ph) => 4 + 24 * DMath.Sin(ph);
        // Same scheme as the run with a softer knee, bent between 6 and 38 degrees, which lifts
        // the foot as the leg comes forward.
        static double Shin(double ph) => Thigh(ph) - (6 + 32 * Math.Max(0, DMath.Cos(ph)));
        return new Pose(Lean: 5, Head: -3, ThighF: Thigh(p), ShinF: Shin(p), ThighB: Thigh(p + 180), ShinB: Shin(p + 180),
            ArmF: 12 - 22 * DMath.Sin(p), ForeF: 40 - 20 * DMath.Sin(p), ArmB: 12 + 22 * DMath.Sin(p), ForeB: 40 + 20 * DMath.Sin(p),
            Weapon: 140, Wind: 195, WindPhase: p);
    }

    /// <summary>
    /// Arms start high and come down as the knees draw up. Three keys match the ninja's three-frame
    /// Jump clip.
    /// </summary>
    public static readonly Pose[] JumpKeys =
    [
        new(Lean: 4, ThighF: 18, ShinF: 6, ThighB: -14, ShinB: -26, ArmF: 160, ForeF: 172, ArmB: 135, ForeB: 150, Grounded: false, Y: 4, Wind: 250),
        new(Lean: 8, ThighF: 62, ShinF: -8, ThighB: -6, ShinB: -42, ArmF: 120, ForeF: 150, ArmB: -40, ForeB: -8, Grounded: false, Y: 4, Wind: 240, WindPhase: 120),
        new(Lean: 10, ThighF: 72, ShinF: -28, ThighB: 22, ShinB: -50, ArmF: 82, ForeF: 118, ArmB: -58, ForeB: -28, Grounded: false, Y: 4, Wind: 220, WindPhase: 240),
    ];

    /// <summary>
    /// Shares the Y of 4 and the ungrounded flag with the jump keys, so the pose's lift does not
    /// change when Jump gives way to Fall.
    /// </summary>
    public static Pose Fall(double t)
    {
        var s = DMath.Sin(t * 360);
        return new Pose(Lean: 4, Head: 6, ThighF: 32 + 3 * s, ShinF: -4, ThighB: -8, ShinB: -30 - 3 * s, ArmF: 128 + 8 * s, ForeF: 158 + 6 * s,
            ArmB: 108 - 8 * s, ForeB: 138, Grounded: false, Y: 4, Wind: 95, WindPhase: t * 360);
    }

    /// <summary>Ground sword strike: wind-up behind the head, cut through forward, follow-through low.</summary>
    public static readonly Pose[] SlashKeys =
    [
        new(Lean: -2, ThighF: 30, ShinF: 6, ThighB: -24, ShinB: -30, ArmF: 168, ForeF: 198, ArmB: 60, ForeB: 100, Weapon: 240, Wind: 190),
        new(Lean: 14, ThighF: 38, ShinF: 12, ThighB: -28, ShinB: -36, ArmF: 128, ForeF: 124, ArmB: 30, ForeB: 70, Weapon: 152, Wind: 185, WindPhase: 90),
        new(Lean: 26, Head: -12, ThighF: 48, ShinF: 20, ThighB: -32, ShinB: -42, ArmF: 84, ForeF: 86, ArmB: -20, ForeB: 20, Weapon: 96, Wind: 178, WindPhase: 180),
        new(Lean: 22, Head: -10, ThighF: 46, ShinF: 18, ThighB: -30, ShinB: -40, ArmF: 52, ForeF: 40, ArmB: -40, ForeB: 0, Weapon: 36, Wind: 182, WindPhase: 270),
        new(Lean: 12, Head: -6, ThighF: 26, ShinF: 6, ThighB: -18, ShinB: -26, ArmF: 40, ForeF: 70, ArmB: -25, ForeB: 10, Weapon: 118, Wind: 195, WindPhase: 360),
    ];

    /// <summary>Mid-air slash with legs tucked.</summary>
    public static readonly Pose[] AirSlashKeys =
    [
        new(Lean: 8, ThighF: 72, ShinF: -18, ThighB: 40, ShinB: -42, ArmF: 170, ForeF: 200, ArmB: 80, ForeB: 120, Weapon: 215, Grounded: false, Y: 4, Wind: 200),
        new(Lean: 16, ThighF: 74, ShinF: -16, ThighB: 42, ShinB: -40, ArmF: 120, ForeF: 125, ArmB: 20, ForeB: 60, Weapon: 135, Grounded: false, Y: 4, Wind: 195, WindPhase: 90),
        new(Lean: 24, ThighF: 70, ShinF: -12, ThighB: 38, ShinB: -38, ArmF: 70, ForeF: 68, ArmB: -30, ForeB: 10, Weapon: 62, Grounded: false, Y: 4, Wind: 190, WindPhase: 180),
        new(Lean: 20, ThighF: 66, ShinF: -10, ThighB: 34, ShinB: -36, ArmF: 38, ForeF: 30, ArmB: -50, ForeB: -20, Weapon: 18, Grounded: false, Y: 4, Wind: 195, WindPhase: 270),
    ];

    /// <summary>
    /// Takes the turn in degrees, not a clip phase. The wind angle moves against the spin and its
    /// phase runs at twice the rate: a spin of -60 gives wind 260 and phase 120.
    /// </summary>
    public static Pose Tuck(double spin) => new(Lean: 28, Head: 12, ThighF: 102, ShinF: 2, ThighB: 92, ShinB: -8, ArmF: 92, ForeF: 42,
        ArmB: 80, ForeB: 30, Spin: spin, Grounded: false, Y: 1, Wind: 200 - spin, WindPhase: -spin * 2);

    /// <summary>
    /// A deep crouch that rises towards the idle stance: the front thigh goes 82, 52, 24, close to
    /// the 14 where Idle begins.
    /// </summary>
    public static readonly Pose[] LandKeys =
    [
        new(Lean: 34, Head: -18, ThighF: 82, ShinF: -8, ThighB: 22, ShinB: -72, ArmF: 30, ForeF: 64, ArmB: -40, ForeB: -10, Wind: 220),
        new(Lean: 20, Head: -10, ThighF: 52, ShinF: -10, ThighB: 2, ShinB: -46, ArmF: 26, ForeF: 66, ArmB: -30, ForeB: 4, Wind: 210, WindPhase: 120),
        new(Lean: 10, Head: -5, ThighF: 24, ShinF: -6, ThighB: -8, ShinB: -24, ArmF: 24, ForeF: 68, ArmB: -20, ForeB: 12, Wind: 202, WindPhase: 240),
    ];

    /// <summary>
    /// The blow throws the torso back to -22 degrees and it recovers to -12. A two-frame clip
    /// reaches only halfway, -17, while the death clip draws the end pose by asking for t = 1.
    /// </summary>
    public static Pose Hurt(double t) => Pose.Lerp(
        new Pose(Lean: -22, Head: -16, ThighF: 32, ShinF: 12, ThighB: -6, ShinB: -22, ArmF: 124, ForeF: 152, ArmB: 100, ForeB: 140, Weapon: 200, X: -1, Wind: 150),
        new Pose(Lean: -12, Head: -8, ThighF: 26, ShinF: 8, ThighB: -8, ShinB: -22, ArmF: 92, ForeF: 122, ArmB: 70, ForeB: 110, Weapon: 170, Wind: 170, WindPhase: 150),
        t);

    /// <summary>Firing a gun held forward: the arm kicks up on the shot.</summary>
    public static Pose Shoot(double t)
    {
        // Stepped, not smoothed, so the recoil snaps. Five frames give 0, 0, 1, 0.4, 0.4: aim,
        // aim, shot, then a partly settled arm.
        var kick = t < 0.25 ? 0 : t < 0.5 ? 1 : 0.4;
        return new Pose(Lean: 2 - 3 * kick, Head: -2, ThighF: 24, ShinF: 4, ThighB: -18, ShinB: -24, ArmF: 92 + 10 * kick, ForeF: 90 + 14 * kick,
            ArmB: 70, ForeB: 92, Weapon: 90 + 14 * kick, X: -kick);
    }

    /// <summary>An unarmed lunge with claws or fists.</summary>
    public static Pose Claw(double t)
    {
        // Rises from 0 to 1 at mid-clip and falls back, so the lunge reaches furthest at t = 0.5,
        // with the front arm down from 150 to 70, and then withdraws.
        var k = DMath.Sin(t * 180);
        return new Pose(Lean: 10 + 22 * k, Head: -10 * k, ThighF: 30 + 16 * k, ShinF: 8 + 10 * k, ThighB: -22 - 10 * k, ShinB: -30 - 10 * k,
            ArmF: 150 - 80 * k, ForeF: 160 - 90 * k, ArmB: 40 - 60 * k, ForeB: 60 - 50 * k, Weapon: 120 - 40 * k, Wind: 190, WindPhase: t * 360);
    }

    /// <summary>The key of a clip that has one frame per key (phase i / n gives key i).</summary>
    public static Pose Key(Pose[] keys, double t) => keys[Math.Min(keys.Length - 1, (int)Math.Round(t * keys.Length))];
}
