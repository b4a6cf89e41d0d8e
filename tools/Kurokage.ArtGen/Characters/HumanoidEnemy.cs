using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters;

/// <summary>
/// The pose set of a humanoid enemy or boss: walk or run, the attack of its style, hurt, and the poses behind
/// its extra states (jump, dash, defend, climb, cast, throw...). <paramref name="tweak"/> adjusts every pose
/// (a zombie's outstretched arms).
/// </summary>
internal sealed class HumanoidEnemy(Humanoid body, AttackStyle attack, bool runs = false, bool flies = false, Func<Pose, Pose>? tweak = null)
{
    public void Draw(Shape s, string act, double t)
    {
        var pose = act switch
        {
            "Idle" => attack == AttackStyle.Claw ? Poses.Idle(t) with { ArmF = 62, ForeF = 150, ArmB = 45, ForeB = 135, Weapon = 120 } : Poses.Idle(t),
            "Move" or "Fly" or "GoOut" => flies ? Poses.Walk(t) with { Lean = 22 } : runs ? Poses.Run(t, 0.8) : Poses.Walk(t),
            "Attack" or "Slash" or "Attack1" or "SlashAttack" => attack switch
            {
                AttackStyle.Shoot => Poses.Shoot(t),
                AttackStyle.Claw => Poses.Claw(t),
                _ => Poses.Key(Poses.SlashKeys, t),
            },
            "Shoot" or "Attack3" or "LeftHandShoot" or "RightHandShoot" or "FireAttack" or "ShootStormAttack" => Poses.Shoot(t),
            "ParabolicLunge" => Poses.Claw(t),
            "Hurt" => Poses.Hurt(t),
            "Jump" or "JumpAttack" => Poses.Key(Poses.AirSlashKeys, t) with { Y = 2 },
            "Dash" or "Attack2" or "DashAttack" or "PushAttack" => Poses.Run(0.1, 1.1, 40) with { ArmF = 95, ForeF = 95, Weapon = 92 },
            "Defend" or "Defense" or "Shield" => Poses.Walk(t) with { ArmF = 70, ForeF = 100, Weapon = 170 },
            "Climb" => Climb(t),
            "Alert" => Poses.Idle(0.5) with { Head = -14 + 10 * DMath.Sin(t * 360), ArmF = 60, ForeF = 90 },
            "Throw" or "LaunchHat" or "ThrowSpikes" or "BombAttack" => Poses.Key(Poses.SlashKeys, t) with { Weapon = 200 },
            _ => Stomp(t),
        };
        if (flies)
        {
            pose = pose with { Grounded = false, Y = -2 + DMath.Sin(t * 360) * 1.2, ThighF = 20, ShinF = 0, ThighB = 5, ShinB = -15, WindPhase = t * 720 };
        }
        body.Draw(s, tweak is null ? pose : tweak(pose));
    }

    private static Pose Climb(double t)
    {
        var s = DMath.Sin(t * 360);
        return new Pose(Lean: 8, Head: -20, ThighF: 80 + 25 * s, ShinF: 10 + 20 * s, ThighB: 80 - 25 * s, ShinB: 10 - 20 * s,
            ArmF: 150 + 25 * s, ForeF: 150 + 15 * s, ArmB: 150 - 25 * s, ForeB: 150 - 15 * s, Grounded: false, X: -2, Y: 1, WindPhase: t * 360);
    }

    /// <summary>Arms thrown up and a foot stamped: summoning, casting, calling down a storm.</summary>
    private static Pose Stomp(double t)
    {
        var k = DMath.Sin(t * 180);
        return new Pose(Lean: -6 * k, Head: -8 * k, ThighF: 30 + 40 * k, ShinF: 6 + 14 * k, ThighB: -15, ShinB: -20, ArmF: 100 + 70 * k, ForeF: 120 + 55 * k,
            ArmB: 60 + 80 * k, ForeB: 100 + 60 * k, Weapon: 180, WindPhase: t * 360);
    }
}
