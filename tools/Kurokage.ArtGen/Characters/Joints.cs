/*
 * Carries the finished joint positions of a figure, with the two angles that orient its torso and
 * head, and derives moved or turned copies from them. Shifting leaves both angles alone, while
 * rotating subtracts its counter-clockwise degrees from them because they count clockwise from
 * straight up.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters;

/// <summary>Solved joint positions of one humanoid pose, with the torso and head directions.</summary>
internal readonly record struct Joints(
    Vec Hip, Vec KneeF, Vec AnkleF, Vec ToeF, Vec KneeB, Vec AnkleB, Vec ToeB,
    Vec Chest, Vec Neck, Vec Head, Vec Shoulder, Vec ElbowF, Vec HandF, Vec ElbowB, Vec HandB,
    double HeadAngle, double TorsoAngle)
{
    /// <summary>The torso's (or head's) up direction turned clockwise by <paramref name="offset"/> degrees.</summary>
    public Vec Up(double offset, bool head = false)
    {
        // With y growing upward, a total of 0 gives (0, 1) and 90 gives (1, 0), the facing side,
        // so sine feeds x and cosine feeds y.
        var a = (head ? HeadAngle : TorsoAngle) + offset;
        return new Vec(DMath.Sin(a), DMath.Cos(a));
    }

    /// <summary>
    /// Both angles carry over through the copy, since a move turns nothing. A joint added to the
    /// record must be listed here too, or it stays behind when the figure moves.
    /// </summary>
    public Joints Shifted(double dx, double dy)
    {
        var d = new Vec(dx, dy);
        return this with
        {
            Hip = Hip + d,
            KneeF = KneeF + d,
            AnkleF = AnkleF + d,
            ToeF = ToeF + d,
            KneeB = KneeB + d,
            AnkleB = AnkleB + d,
            ToeB = ToeB + d,
            Chest = Chest + d,
            Neck = Neck + d,
            Head = Head + d,
            Shoulder = Shoulder + d,
            ElbowF = ElbowF + d,
            HandF = HandF + d,
            ElbowB = ElbowB + d,
            HandB = HandB + d,
        };
    }

    /// <summary>The whole figure turned counter-clockwise by <paramref name="degrees"/> about <paramref name="c"/>.</summary>
    public Joints Rotated(Vec c, double degrees) => new(
        Hip.RotatedAbout(c, degrees), KneeF.RotatedAbout(c, degrees), AnkleF.RotatedAbout(c, degrees), ToeF.RotatedAbout(c, degrees),
        KneeB.RotatedAbout(c, degrees), AnkleB.RotatedAbout(c, degrees), ToeB.RotatedAbout(c, degrees),
        Chest.RotatedAbout(c, degrees), Neck.RotatedAbout(c, degrees), Head.RotatedAbout(c, degrees), Shoulder.RotatedAbout(c, degrees),
        ElbowF.RotatedAbout(c, degrees), HandF.RotatedAbout(c, degrees), ElbowB.RotatedAbout(c, degrees), HandB.RotatedAbout(c, degrees),
        HeadAngle - degrees, TorsoAngle - degrees);
}
