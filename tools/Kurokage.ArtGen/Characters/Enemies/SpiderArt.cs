/*
 * Draws one frame of an eight-legged machine, using the action name to choose between walking,
 * striking, dropping in and idling. Draw works out a single body height y and passes it to Leg, so
 * body and leg roots move together. The four far legs come first, then the body, then the four
 * near legs.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Enemies;

/// <summary>
/// A mechanical spider: a riveted abdomen and a small head with red eyes, slung low between eight thin jointed
/// legs whose knees rise high above the body.
/// </summary>
internal static class SpiderArt
{
    private static readonly double[] FootX = [-22, -10, 7, 21];

    public static void Draw(Shape s, string act, double t)
    {
        var moving = act is "Move" or "Walk" or "Push";
        var walk = moving ? t * 360 : 0;
        var strike = act == "Attack" ? DMath.Sin(t * 180) : 0;
        // The drop starts from up to 18 units and is over once t * 1.4 reaches 1, at about t =
        // 0.71.
        var drop = act == "Presentation" ? (1 - DMath.Ease(Math.Min(1, t * 1.4))) * 18 : 0;
        // Taking the absolute value gives four bounces per walk cycle, matching the 90 degree
        // spacing between legs.
        var bob = moving ? Math.Abs(DMath.Sin(walk * 2)) * 0.8 : DMath.Sin(t * 360) * 0.4;
        var y = 9 + bob + drop;
        for (var k = 0; k < 4; k++)
        {
            // The extra 45 degrees puts the far legs between the near ones, so no two of the eight
            // share a phase.
            Leg(s, y, FootX[k] + 4, k, walk + k * 90 + 45, Material.BodyBack, drop);
        }
        s.NextPart();
        s.Ellipse(-7, y + 3, 10, 6.5, 8, Material.Metal);
        s.Capsule(-14, y + 3, -1, y + 4, 0.6, Material.Accent);
        s.Dot(-10, y + 7, Material.Glow);
        s.Ellipse(5, y + 1.5 + strike, 6, 4.5, -8, Material.Metal);
        s.Dot(8, y + 3 + strike, Material.Glow);
        s.Dot(9.5, y + 2 + strike, Material.Glow);
        s.Dot(7, y + 1.5 + strike, Material.Glow);
        s.Capsule(9.5, y - 1 + strike, 13 + strike * 4, y - 3 - strike * 2, 0.8, 0.4, Material.Blade);
        s.NextPart();
        for (var k = 0; k < 4; k++)
        {
            Leg(s, y, FootX[k], k, walk + k * 90, Material.Body, drop);
        }
    }

    private static void Leg(Shape s, double y, double footBase, int k, double phase, Material m, double drop)
    {
        var rootX = 2 - k * 3.5;
        var lift = Math.Max(0, DMath.Sin(phase)) * 3;
        var footX = footBase + DMath.Cos(phase) * 2.5;
        var kneeX = rootX + (footX - rootX) * 0.55;
        var kneeY = y + 11 + lift * 0.6;
        // While the body is dropping the foot hangs 6 below it; otherwise it rests at 1.2 and
        // rises only with lift.
        var footY = drop > 0 ? y - 6 : 1.2 + lift;
        s.Capsule(rootX, y + 2, kneeX, kneeY, 1.2, 0.9, m);
        s.Capsule(kneeX, kneeY, footX, footY, 0.9, 0.35, m);
        s.Dot(kneeX, kneeY + 0.5, Material.Metal);
    }
}
