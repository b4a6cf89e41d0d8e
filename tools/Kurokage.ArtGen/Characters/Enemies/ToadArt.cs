/*
 * Draws one frame of a hopping creature, turning the action and t into crouch, lift and mouth
 * opening, from which all the shapes are placed. The far hind leg comes first, then body and face,
 * then the near legs.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Enemies;

/// <summary>A hell toad: squat, wide-mouthed, burning eyes; its whole life is hopping.</summary>
internal static class ToadArt
{
    public static void Draw(Shape s, string act, double t)
    {
        // Hop cycle: crouch, launch, airborne, land.
        var hop = act is "Move" or "Jump" ? t : -1;
        // The value -1 marks an action without a hop and must be tested first, or it would count
        // as the launch crouch.
        var crouch = hop < 0 ? DMath.Sin(t * 360) * 0.4 : hop < 0.25 ? 1 : hop < 0.75 ? -0.4 : 0.6;
        // The arc starts and ends at 0, so the body does not jump at either edge; at hop = 0.5 the
        // angle is 90 and lift peaks at 8.
        var lift = hop is >= 0.25 and < 0.75 ? DMath.Sin((hop - 0.25) * 360) * 8 : 0;
        var open = act == "Attack" ? DMath.Sin(t * 180) : 0;
        var y = 8 - 3 * crouch + lift;
        var legReach = lift > 0 ? 6 : 2;
        s.Capsule(-6, y - 1, -11, y - 5 + crouch * 2 - legReach * 0.4, 2.4, 1.5, Material.BodyBack);
        s.Capsule(-11, y - 5 + crouch * 2 - legReach * 0.4, -8 - legReach, 1.5 + lift, 1.5, 1.0, Material.BodyBack);
        s.NextPart();
        s.Ellipse(0, y + 3, 11, 7 - crouch, 0, Material.Body);
        s.Ellipse(4, y + 1, 7, 3.5 - crouch * 0.5, 0, Material.Accent);
        s.Circle(3, y + 9 - crouch, 3, Material.Body);
        s.Circle(8, y + 8 - crouch, 2.6, Material.Body);
        s.Dot(3.5, y + 9.5 - crouch, Material.Glow);
        s.Dot(8.5, y + 8.5 - crouch, Material.Glow);
        s.Polygon([5, y + 4 - open, 12.5, y + 5, 11, y + 3 - open * 4], open > 0.1 ? Material.None : Material.Body);
        if (open > 0.1)
        {
            s.Capsule(8, y + 2 - open * 2, 16 + open * 6, y + 2 - open * 3, 0.7, Material.Accent);
        }
        s.NextPart();
        s.Capsule(5, y - 1, 8, 1.5 + lift, 1.5, 1.0, Material.Body);
        s.Capsule(-2, y, -5 - legReach, 1.5 + lift, 2.6, 1.2, Material.Body);
        s.Capsule(-5 - legReach, 1.5 + lift, -1 - legReach, 1.2 + lift, 1.0, Material.Body);
    }
}
