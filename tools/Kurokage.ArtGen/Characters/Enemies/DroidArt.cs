/*
 * Draws one frame of a walker droid. Assault and Shield are thin entry points to Walker, which
 * poses the shared legs and hull and then adds either the shield plate or the cannon. Its
 * measurements hang from the hip height, so folding and bobbing carry the hull and weapon along
 * while Leg keeps the feet on the ground.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Enemies;

/// <summary>Two-legged walker droids: the assault droid with its arm cannon and the shield droid with a front plate.</summary>
internal static class DroidArt
{
    public static void Assault(Shape s, string act, double t) => Walker(s, act, t, shield: false);

    public static void Shield(Shape s, string act, double t) => Walker(s, act, t, shield: true);

    private static void Walker(Shape s, string act, double t, bool shield)
    {
        // Waking unfolds the droid: at t = 0 the hip is at 14 - 8 = 6, and it rises towards 14 as
        // fold falls to 0.
        var fold = act == "Awake" ? 1 - t : 0;
        var step = act == "Move" ? DMath.Sin(t * 360) : 0;
        // The hull is highest when the legs pass each other (step is 0) and lowest at full stride,
        // twice per cycle.
        var bob = act == "Move" ? Math.Abs(DMath.Cos(t * 360)) * 1.2 : DMath.Sin(t * 360) * 0.5;
        var hipY = 14 - 8 * fold + bob;
        Leg(s, -1, hipY, -step, Material.BodyBack, fold);
        s.NextPart();
        s.Polygon([-9, hipY, 8, hipY, 10, hipY + 12, -6, hipY + 14], Material.Metal);
        s.Polygon([-4, hipY + 13, 6, hipY + 12, 5, hipY + 18, -3, hipY + 18], Material.Body);
        s.Capsule(0, hipY + 15.5, 4, hipY + 15.5, 0.9, Material.Glow);
        s.Capsule(-7, hipY + 12, -10, hipY + 20, 0.5, Material.Metal);
        s.Dot(-10, hipY + 20.5, Material.Glow);
        s.NextPart();
        Leg(s, 1, hipY, step, Material.Body, fold);
        s.NextPart();
        // The kick lasts while t is strictly between 0.2 and 0.6; in a five-frame attack that is
        // the frame at 0.4 alone.
        var recoil = act == "Attack" && t is > 0.2 and < 0.6 ? -2.5 : 0;
        if (shield)
        {
            // The plate's strip widens and glows in the two guarding actions. In an attack the
            // plate gives by only 0.5 while the arm behind it kicks back 2.5.
            var glow = act is "Shield" or "Defense";
            s.Polygon([8 + recoil * 0.2, hipY - 2, 13, hipY + 1, 13, hipY + 15, 8, hipY + 17], Material.Metal);
            s.Capsule(11, hipY + 2, 11, hipY + 13, glow ? 1.2 : 0.7, glow ? Material.Glow : Material.Accent);
            s.Capsule(2 + recoil, hipY + 6, 10 + recoil, hipY + 6, 1.3, Material.Body);
        }
        else
        {
            s.Capsule(2 + recoil, hipY + 6, 15 + recoil, hipY + 6, 2.2, 1.8, Material.Metal);
            s.Capsule(13 + recoil, hipY + 6, 16 + recoil, hipY + 6, 1.2, Material.Body);
            s.Dot(16.5 + recoil, hipY + 6, Material.Glow);
            s.Capsule(0, hipY + 9, 4, hipY + 9, 1.2, Material.Accent);
        }
    }

    /// <summary>
    /// The foot's height is fixed, so the knee absorbs changes in hip height. Standing, the knee is
    /// at 8; fully folded, with the hip at 6, it is at 3 and 2 units further back.
    /// </summary>
    private static void Leg(Shape s, double x, double hipY, double step, Material m, double fold)
    {
        var kneeX = x + 4 + step * 3 - fold * 2;
        var kneeY = hipY - 6 + fold * 3;
        var footX = x + step * 5;
        var footY = 2.0;
        s.Capsule(x, hipY, kneeX, kneeY, 2.2, 1.6, m);
        s.Capsule(kneeX, kneeY, footX, footY + 1, 1.6, 1.2, m);
        s.Capsule(footX - 3, footY, footX + 4, footY, 1.1, m);
    }
}
