/*
 * Turns a decoration name into shapes added to the Shape the caller passes in. x runs from the
 * middle of the tile and y upwards, with bases mostly standing at y = 1. Shapes carry materials
 * rather than colours. A later shape takes over the pixels of an earlier one, and Material.None
 * cuts them away, so the order of calls within a case is part of the picture. Motifs such as
 * gears, crystals and stakes come from Scenery.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Themes;

/// <summary>Small decorations that stand on the ground, each in one 32×32 tile, drawn from the tile's bottom centre.</summary>
internal static class DecoPainter
{
    /// <summary>
    /// Names are matched exactly, and a name without a case ends in the default and draws a brazier
    /// instead of failing.
    /// </summary>
    public static void Draw(Shape s, string name)
    {
        switch (name)
        {
            case "GrassTuft":
                for (var k = -3; k <= 3; k++)
                {
                    // Seven blades fan out from x = k * 2 at the foot to k * 3.2 at the tip. The
                    // middle one reaches y = 12 and the outermost ones 6.
                    s.Capsule(k * 2, 1, k * 3.2, 6 + (3 - Math.Abs(k)) * 2, 0.7, 0.3, Material.Accent);
                }
                break;
            case "Rock":
                s.Polygon([-11, 1, 10, 1, 8, 7, 2, 10, -5, 9, -10, 5], Material.Body);
                s.Polygon([-3, 1, 13, 1, 12, 5, 6, 6], Material.Body);
                break;
            case "StoneLantern":
                s.Rect(-2, 1, 2, 9, Material.Body);
                s.Rect(-5, 9, 5, 11, Material.Body);
                s.Rect(-4, 11, 4, 18, Material.Body);
                // Drawn after the lamp box, so the light shows on top of it with a margin of 2 on
                // every side.
                s.Rect(-2, 13, 2, 16, Material.Accent);
                s.Polygon([-8, 18, 8, 18, 3, 23, -3, 23], Material.Body);
                s.Circle(0, 24, 1.8, Material.Body);
                break;
            case "Bush":
                s.Circle(-6, 5, 5, Material.Body);
                s.Circle(2, 7, 6.5, Material.Body);
                s.Circle(9, 4, 4, Material.Body);
                // Fills the gaps between the three circles near the ground and gives the bush a
                // flat base.
                s.Rect(-10, 1, 12, 4, Material.Body);
                break;
            case "Sign":
                s.Rect(-1, 1, 1, 14, Material.Body);
                s.Polygon([-8, 10, 7, 11, 8, 18, -7, 17], Material.Body);
                s.Capsule(-4, 14, 3, 14.5, 0.5, Material.Accent);
                break;
            case "BambooShoot":
                for (var k = -1; k <= 1; k++)
                {
                    // The middle shoot is 22 high and the outer two 12, each tapering from 5 wide
                    // to 1.
                    var h = 12 + (1 - Math.Abs(k)) * 10;
                    s.Polygon([k * 6 - 2.5, 1, k * 6 + 2.5, 1, k * 6 + 0.5, h, k * 6 - 0.5, h], Material.Body);
                    // The ring keeps the full base width of 5 at 40% of the height, where the
                    // shoot is already narrower, so it stands out on both sides.
                    s.Rect(k * 6 - 2.5, h * 0.4, k * 6 + 2.5, h * 0.4 + 1, Material.Accent);
                }
                break;
            case "Crate":
                s.Rect(-10, 1, 10, 19, Material.Metal);
                // The panel is inset by 3 all round, which leaves the metal beneath visible as a
                // frame; the brace then crosses it from corner to corner.
                s.Rect(-7, 4, 7, 16, Material.Body);
                s.Capsule(-7, 4, 7, 16, 0.8, Material.Metal);
                break;
            case "Barrel":
                s.Ellipse(0, 10, 8, 9.5, 0, Material.Metal);
                // Squares off the round bottom of the ellipse so that the barrel stands flat.
                s.Rect(-8, 1, 8, 3, Material.Metal);
                s.Capsule(-7.5, 6, 7.5, 6, 0.6, Material.Accent);
                s.Capsule(-7.5, 14, 7.5, 14, 0.6, Material.Accent);
                break;
            case "Anchor":
                s.Rect(-1, 3, 1, 22, Material.Metal);
                s.Circle(0, 24, 2.6, Material.Metal);
                // Cuts the middle out of the disc to leave a ring. The shank ends at y = 22, below
                // the hole, so it is not touched.
                s.Circle(0, 24, 1, Material.None);
                s.Rect(-6, 18, 6, 20, Material.Metal);
                s.Stroke([-10, 9, -8, 4, -3, 2, 0, 2, 3, 2, 8, 4, 10, 9], 1.2, 1.2, Material.Metal);
                break;
            case "RopeCoil":
                s.Ellipse(0, 4, 10, 3.5, 0, Material.Body);
                s.Ellipse(0, 7, 8.5, 3, 0, Material.Accent);
                s.Ellipse(0, 9, 6, 2.2, 0, Material.Body);
                // The coil is three stacked ellipses, each smaller than the last; the hole must
                // come after the top one or it would be filled again.
                s.Ellipse(0, 9, 2.5, 1, 0, Material.None);
                break;
            case "Bollard":
                s.Rect(-5, 1, 5, 12, Material.Metal);
                s.Ellipse(0, 13, 7, 3, 0, Material.Metal);
                s.Capsule(-5, 6, 5, 6, 0.6, Material.Accent);
                break;
            case "Lamp":
                s.Rect(-1, 1, 1, 20, Material.Body);
                s.Rect(-3, 20, 3, 27, Material.Accent);
                s.Polygon([-5, 27, 5, 27, 0, 30], Material.Body);
                s.Rect(-4, 1, 4, 3, Material.Body);
                break;
            case "Pipe":
                s.Rect(-12, 1, -6, 24, Material.Metal);
                // Starts at x = -6, where the upright ends, and forms the elbow. The two flanges
                // that follow stick out 2 beyond the pipe on each side.
                s.Rect(-6, 17, 12, 23, Material.Metal);
                s.Rect(-14, 8, -4, 11, Material.Body);
                s.Rect(4, 15, 7, 25, Material.Body);
                break;
            case "Gear":
                Scenery.Gear(s, 0, 11, 10);
                // Uses the same point, 0 and 11, that was passed to the gear, so move them
                // together.
                s.Circle(0, 11, 1.5, Material.Accent);
                break;
            case "Valve":
                s.Rect(-2, 1, 2, 14, Material.Metal);
                s.Ellipse(0, 17, 8, 2.5, 0, Material.Metal);
                s.Capsule(-6, 17, 6, 17, 0.6, Material.Accent);
                s.Rect(-5, 1, 5, 4, Material.Metal);
                break;
            case "Anvil":
                s.Polygon([-12, 14, 10, 14, 6, 10, -4, 10, -12, 12], Material.Metal);
                s.Rect(-3, 4, 3, 10, Material.Body);
                s.Rect(-7, 1, 7, 4, Material.Body);
                s.Capsule(-6, 13.5, 8, 13.5, 0.5, Material.Accent);
                break;
            case "Chain":
                // Five links at y = 2, 8, 14, 20 and 26. Each is 6.8 high on a spacing of 6, so
                // neighbours overlap by 0.8 and the chain stays joined.
                for (var y = 2.0; y < 28; y += 6)
                {
                    s.Ellipse(0, y, 2, 3.4, 0, Material.Metal);
                    s.Ellipse(0, y, 0.8, 2, 0, Material.None);
                }
                break;
            case "Crystal":
                Scenery.Crystal(s, -5, 1, 16, -3);
                Scenery.Crystal(s, 3, 1, 24, 2);
                Scenery.Crystal(s, 9, 1, 12, 4);
                break;
            case "SnowRock":
                s.Polygon([-12, 1, 11, 1, 8, 9, 0, 12, -8, 9], Material.Body);
                // The snow lies over the top of the rock, so it has to follow the body polygon.
                s.Polygon([-9, 8, 0, 11.5, 8, 8.5, 4, 10, -4, 10], Material.Accent);
                break;
            case "IceSpike":
                Scenery.Spike(s, -4, 1, 3.5, 20, -1);
                Scenery.Spike(s, 5, 1, 3, 13, 1);
                s.Capsule(-4.5, 4, -4.8, 16, 0.5, Material.Accent);
                break;
            case "Tombstone":
                Scenery.Tombstone(s, 0, 1, 20, false);
                // The two strokes have equal length and meet at 0, 14, which marks a small cross
                // on the stone.
                s.Capsule(-3, 14, 3, 14, 0.5, Material.Accent);
                s.Capsule(0, 11, 0, 17, 0.5, Material.Accent);
                break;
            case "Cross":
                // Shares its helper with Tombstone; the flag is true here, and 26 replaces 20.
                Scenery.Tombstone(s, 0, 1, 26, true);
                break;
            case "Candles":
                for (var k = -1; k <= 1; k++)
                {
                    // The candles rise from left to right: 8, 12, 16. The flame is centred 2 above
                    // the top with a half-height of 2, so it just touches the candle.
                    var h = 8 + (k + 1) * 4;
                    s.Rect(k * 6 - 1.5, 1, k * 6 + 1.5, h, Material.Bone);
                    s.Ellipse(k * 6, h + 2, 1.1, 2, 0, Material.Glow);
                }
                break;
            case "DeadBush":
                for (var k = -2; k <= 2; k++)
                {
                    // Five twigs leave nearly the same spot and spread to tips between x = -9 and
                    // 11. The added 1 shifts the tips to the right so that the bush is not
                    // symmetrical.
                    s.Stroke([k, 1, k * 3, 7, k * 5 + 1, 13 - Math.Abs(k)], 0.9, 0.4, Material.Body);
                }
                break;
            case "Skull":
                s.Circle(0, 6, 5, Material.Bone);
                s.Rect(-3, 1, 3, 4, Material.Bone);
                // The eye sockets are holes, so they must follow the bone shapes.
                s.Circle(-2, 6, 1.2, Material.None);
                s.Circle(2, 6, 1.2, Material.None);
                break;
            case "AlienPod":
                s.Capsule(0, 1, -1, 10, 1.5, Material.Body);
                s.Ellipse(-1, 15, 6, 7, 10, Material.Body);
                // Has the same centre and tilt as the pod around it, which leaves an even rim of
                // body material.
                s.Ellipse(-1, 15, 3, 4, 10, Material.Accent);
                s.Ellipse(6, 6, 3, 4, -20, Material.Body);
                break;
            case "Tentacle":
                s.Stroke([-6, 1, -8, 8, -5, 15, -8, 22, -12, 25], 3, 0.7, Material.Body);
                s.Stroke([5, 1, 7, 7, 4, 12, 8, 16], 2.4, 0.6, Material.Body);
                s.Dot(-7, 10, Material.Accent);
                s.Dot(-6, 16, Material.Accent);
                break;
            case "Glyph":
                s.Rect(-8, 1, 8, 26, Material.Body);
                s.Polygon([-8, 26, 8, 26, 0, 30], Material.Body);
                s.Circle(0, 16, 4, Material.Accent);
                // Body rather than None turns the disc into a ring here, so the slab stays solid
                // behind it.
                s.Circle(0, 16, 2, Material.Body);
                s.Capsule(-4, 8, 4, 8, 0.6, Material.Accent);
                break;
            case "Stake":
                for (var k = -1; k <= 1; k++)
                {
                    // Stakes at x = -7, 0 and 7, where the middle one gets 26 in place of 20. The
                    // bar drawn afterwards lies across all three.
                    Scenery.Stake(s, k * 7, 1, 20 + (k == 0 ? 6 : 0), 2.6);
                }
                s.Rect(-12, 9, 12, 11, Material.Body);
                break;
            case "Banner":
                Scenery.Banner(s, -7, 1, 29);
                break;
            default:
                // The transform is state on the caller's Shape, so it is reset straight after the
                // brazier; otherwise it would also apply to whatever is drawn next.
                s.SetTransform(0, 0, 0, 0.8);
                Scenery.Brazier(s, 0, 1.2);
                s.ResetTransform();
                break;
        }
    }
}
