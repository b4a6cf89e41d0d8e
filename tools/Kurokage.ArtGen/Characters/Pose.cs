namespace Kurokage.ArtGen.Characters;

/// <summary>
/// Joint angles of the humanoid skeleton for one keyframe, in degrees. Limb angles are absolute: 0 hangs straight
/// down, +90 points forward (the way the figure faces), 180 points up. <see cref="Lean"/> tilts the torso forward
/// from upright; <see cref="Weapon"/> is the held blade's direction on the same scale as the limbs.
/// </summary>
internal readonly record struct Pose(
    double Lean = 0,
    double Head = 0,
    double ThighF = 0,
    double ShinF = 0,
    double ThighB = 0,
    double ShinB = 0,
    double ArmF = 0,
    double ForeF = 0,
    double ArmB = 0,
    double ForeB = 0,
    double Weapon = 200,
    double X = 0,
    double Y = 0,
    double Spin = 0,
    bool Grounded = true,
    double Wind = 190,
    double WindPhase = 0)
{
    public static Pose Lerp(Pose a, Pose b, double t) => new(
        L(a.Lean, b.Lean, t), L(a.Head, b.Head, t),
        L(a.ThighF, b.ThighF, t), L(a.ShinF, b.ShinF, t), L(a.ThighB, b.ThighB, t), L(a.ShinB, b.ShinB, t),
        L(a.ArmF, b.ArmF, t), L(a.ForeF, b.ForeF, t), L(a.ArmB, b.ArmB, t), L(a.ForeB, b.ForeB, t),
        L(a.Weapon, b.Weapon, t), L(a.X, b.X, t), L(a.Y, b.Y, t), L(a.Spin, b.Spin, t),
        t < 0.5 ? a.Grounded : b.Grounded, L(a.Wind, b.Wind, t), L(a.WindPhase, b.WindPhase, t));

    private static double L(double a, double b, double t) => a + (b - a) * t;
}
