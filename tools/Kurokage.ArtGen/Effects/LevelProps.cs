/*
 * Draws the level's hazards and platforms and registers them in the atlas content as sprites or
 * short animations. AddTo builds most of them inline; poses that differ by one or two values come
 * from the local functions Spikes, Bomb and Launcher, which return a finished bitmap for each
 * call. AddPlatforms registers the two slabs that vary by colour and can also be called by itself,
 * with Platform doing the drawing for both. Polygons and strokes take flat lists of x, y pairs,
 * measured from the origin given to Draw.Solid, with y pointing up.
 */
using Kurokage.ArtGen.Atlas;
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Effects;

/// <summary>Spikes, traps, platforms and the rocket launcher. Platforms pivot on their centre; the rest on their base.</summary>
internal static class LevelProps
{
    public static void AddTo(AtlasContent a)
    {
        // Spikes grow from a floor plate; HideIdle is fully retracted.
        static Kurokage.ArtGen.Imaging.Bitmap Spikes(double out01) => Draw.Solid(32, 32, 16, 0, Palette.Pale, s =>
        {
            // out01 runs from 0 to 1. At 0 the tips stand at y = 5, half a pixel above the plate's
            // top at 4.5; at 1 they reach 27 in a field 32 high.
            var h = 2 + 22 * out01;
            for (var k = 0; k < 4; k++)
            {
                var x = -12 + k * 8;
                s.Polygon([x - 3.2, 3, x + 3.2, 3, x + 0.3, 3 + h, x - 0.3, 3 + h], Material.Metal);
                s.Capsule(x - 0.6, 4, x, 2 + h, 0.45, Material.Blade);
            }
            s.NextPart();
            // The plate is added after the spikes so that it covers their feet, which start at y =
            // 3.
            s.Rect(-16, 1, 16, 4.5, Material.Body);
        });
        a.AddAnimation("Spikes/HideIdle", 1, false, [Spikes(0)]);
        // The 0.25 offset makes t = 0.75 evaluate Ease at 1, so Grow finishes on the extended pose
        // and Hide on the retracted one. Without it, both would stop a step short.
        a.AddAnimation("Spikes/Grow", 20, false, Draw.Frames(4, t => Spikes(DMath.Ease(t + 0.25))));
        a.AddAnimation("Spikes/Hide", 16, false, Draw.Frames(4, t => Spikes(1 - DMath.Ease(t + 0.25))));

        a.AddAnimation("Traps/Saw", 20, true, Draw.Frames(4, t => Draw.Solid(48, 48, 24, 24, Palette.Red, s =>
        {
            // Points alternate between radius 22 and 17 every 15 degrees, which makes 12 teeth 30
            // degrees apart. Turning by one tooth per loop is enough for the toothed edge to close
            // on itself; a new tooth count needs a new angle here.
            s.SetTransform(0, 0, -t * 30);
            // Holds 24 points as x, y pairs, so its length must stay twice the loop count below.
            var pts = new double[48];
            for (var k = 0; k < 24; k++)
            {
                var r = k % 2 == 0 ? 22 : 17;
                pts[2 * k] = DMath.Cos(k * 15) * r;
                pts[2 * k + 1] = DMath.Sin(k * 15) * r;
            }
            s.Polygon(pts, Material.Blade);
            s.Circle(0, 0, 12, Material.Metal);
            s.Circle(0, 0, 4, Material.Accent);
            for (var k = 0; k < 3; k++)
            {
                s.Circle(DMath.Cos(k * 120) * 8, DMath.Sin(k * 120) * 8, 1.5, Material.Body);
            }
        })), 0.5, 0.5);

        a.AddSprite("Traps/SpikeBall", Draw.Solid(32, 32, 16, 16, Palette.Red, s =>
        {
            for (var k = 0; k < 8; k++)
            {
                var ang = k * 45;
                // The base corners lie at radius 8, under the ball of radius 9 drawn afterwards,
                // so no seam shows. Tips at 15 stay within the 16 pixel half field.
                s.Polygon([DMath.Cos(ang - 20) * 8, DMath.Sin(ang - 20) * 8, DMath.Cos(ang) * 15, DMath.Sin(ang) * 15, DMath.Cos(ang + 20) * 8, DMath.Sin(ang + 20) * 8], Material.Blade);
            }
            s.Circle(0, 0, 9, Material.Metal);
            s.Dot(-3, 3, Material.White);
        }), 0.5, 0.5);

        a.AddSprite("Traps/Crusher", Draw.Solid(64, 48, 32, 24, Palette.Red, s =>
        {
            s.Rect(-30, -12, 30, 22, Material.Metal);
            s.Rect(-26, 0, 26, 18, Material.Body);
            s.Capsule(-20, 9, 20, 9, 1.2, Material.Accent);
            for (var k = 0; k < 7; k++)
            {
                // Seven teeth at a pitch of 8.6 run from x = -26 to 25.6, which keeps them under
                // the block's 60 pixel width.
                var x = -26 + k * 8.6;
                s.Polygon([x - 3.5, -12, x + 3.5, -12, x, -23], Material.Blade);
            }
        }), 0.5, 0.5);

        // The shared look, for scenes outside the missions; every theme draws its own in its colours.
        AddPlatforms(a, Palette.Cyan, Palette.Orange);
        a.AddAnimation("Platforms/Intermittent", 8, true, Draw.Frames(4, t => Draw.Solid(64, 16, 32, 8, Palette.Purple, s =>
        {
            s.Rect(-31, -5, 31, 5, Material.Metal);
            for (var k = 0; k < 5; k++)
            {
                // Every fourth lamp is lit, and the lit place moves left as t grows: lamps 0 and 4
                // at t = 0, then 3, 2 and 1 at t = 0.25, 0.5 and 0.75.
                var lit = (k + (int)(t * 4)) % 4 == 0;
                s.Rect(-26 + k * 11, -1.5, -20 + k * 11, 1.5, lit ? Material.Glow : Material.Accent);
            }
        })), 0.5, 0.5);

        // The hull is centred on the origin, but the flame needs more room behind it, so the
        // origin lies 52 pixels from the left and 44 from the right. The pivot of 52 / 96 follows
        // the hull, not the middle of the picture.
        a.AddAnimation("Platforms/Missile", 14, true, Draw.Frames(2, t => Draw.Over(
            Draw.Glow(96, 24, 52, 12, Palette.GlowFire, g => g.Line(-24, 0, -38 - 2 * t, 0, 4, 1, 1.3)),
            Draw.Solid(96, 24, 52, 12, Palette.Red, s =>
            {
                s.Capsule(-24, 0, 24, 0, 5.5, Material.Metal);
                s.Polygon([24, 5, 36, 0, 24, -5], Material.Accent);
                s.Polygon([-20, 4, -28, 10, -12, 4], Material.Body);
                s.Polygon([-20, -4, -28, -10, -12, -4], Material.Body);
                s.Capsule(-10, 1.5, 18, 1.5, 0.7, Material.Accent);
            }))), 52 / 96.0, 0.5);

        static Kurokage.ArtGen.Imaging.Bitmap Bomb(bool lit, double t) => Draw.Solid(48, 24, 24, 8, Palette.Red, s =>
        {
            s.Rect(-22, -6, 22, 2, Material.Metal);
            s.Ellipse(0, 4, 9, 6, 0, Material.Body);
            s.Rect(-3, 8, 3, 12, Material.Metal);
            s.Circle(0, 4, 2.5, lit ? Material.Glow : Material.AccentDark);
            s.Capsule(-18, -2, 18, -2, 0.7, lit && t < 0.5 ? Material.Glow : Material.Accent);
        });
        a.AddAnimation("PlatformBomb/Idle", 2, true, [Bomb(false, 0), Bomb(false, 0.5)]);
        // t * 2 % 1 restarts inside each half of the loop. The lamp is lit at t = 0 and 0.25, the
        // strip only at t = 0, and both are off for the second half.
        a.AddAnimation("PlatformBomb/Loop", 12, true, Draw.Frames(4, t => Bomb(t < 0.5, t * 2 % 1)));

        static Kurokage.ArtGen.Imaging.Bitmap Launcher(double recoil) => Draw.Solid(48, 48, 24, 0, Palette.Red, s =>
        {
            s.Rect(-18, 1, 18, 12, Material.Metal);
            s.Capsule(-12, 7, 12, 7, 0.9, Material.Accent);
            // Recoil is subtracted from x in the tilted frame, so the barrel slides back along its
            // own axis. The transform must be reset before anything that should stand upright.
            s.SetRotationAbout(0, 14, 35);
            s.Rect(-5 - recoil, 10, 19 - recoil, 20, Material.Metal);
            s.Rect(15 - recoil, 11.5, 20 - recoil, 18.5, Material.Body);
            s.ResetTransform();
            s.Circle(0, 14, 5, Material.Body);
        });
        a.AddAnimation("RocketLauncher/Idle", 1, false, [Launcher(0)]);
        // The recoil runs out to 0, so the shot ends on the same pose as Idle.
        a.AddAnimation("RocketLauncher/Shoot", 14, false, [Launcher(3), Launcher(1.5), Launcher(0)]);
    }

    /// <summary>The moving platform's slab, lit in <paramref name="moving"/>, and the cracked one that gives way, in <paramref name="fallDown"/>.</summary>
    public static void AddPlatforms(AtlasContent a, Kurokage.ArtGen.Imaging.Rgba[] moving, Kurokage.ArtGen.Imaging.Rgba[] fallDown)
    {
        // Both names are fixed. AddTo already registers them once, so another call with the same
        // content would submit the same names again.
        Platform(a, "Platforms/Moving", 96, moving, false);
        Platform(a, "Platforms/FallDown", 64, fallDown, true);
    }

    private static void Platform(AtlasContent a, string name, int w, Kurokage.ArtGen.Imaging.Rgba[] accent, bool cracked)
    {
        a.AddSprite(name, Draw.Solid(w, 16, w / 2.0, 8, accent, s =>
        {
            s.Rect(-w / 2.0 + 1, -2, w / 2.0 - 1, 5.5, Material.Metal);
            s.Polygon([-w / 2.0 + 4, -2, w / 2.0 - 4, -2, w / 2.0 - 10, -6.5, -w / 2.0 + 10, -6.5], Material.Body);
            s.Capsule(-w / 2.0 + 4, 2, w / 2.0 - 4, 2, 0.6, Material.Accent);
            if (cracked)
            {
                // The cracks sit at fixed x positions from -6 to 16 and do not scale with w, so a
                // cracked platform has to be wide enough to hold them. The first runs the full
                // height, from 5.5 to -6.5.
                s.Stroke([-6, 5.5, -3, 2, -5, -2, -1, -6.5], 0.5, 0.5, Material.None);
                s.Stroke([14, 5.5, 12, 1, 16, -2], 0.5, 0.5, Material.None);
            }
        }), 0.5, 0.5);
    }
}
