/*
 * Draws the projectiles and registers them in the atlas content under the Projectiles/ prefix.
 * AddTo paints the individual ones inline and calls Orb for the round energy shots and Comet for
 * those with a trail, which differ only in name, ramp and, for orbs, size. Projectiles with both a
 * hull and a glow are built as two layers that share the same field size and origin, so they line
 * up when combined. Spinning and pulsing shapes return to their starting look after one cycle of
 * t.
 */
using Kurokage.ArtGen.Atlas;
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Effects;

/// <summary>Everything that flies: bullets, orbs, fireballs, rockets, bombs, shuriken, thrown hats and spikes. All face +x.</summary>
internal static class Projectiles
{
    public static void AddTo(AtlasContent a)
    {
        // The origin lies near the head, 9 pixels from the left of 14, which leaves room for the
        // tail. The pivot's 0.64 is that 9 / 14 rounded.
        a.AddAnimation("Projectiles/Bullet", 16, true, Draw.Frames(2, t => Draw.Glow(14, 8, 9, 4, Palette.GlowGold, g =>
        {
            g.Line(-8, 0, 2, 0, 0.8, 2.2, 0.9 + 0.2 * t);
            g.Disc(2, 0, 2.4, 1.3, 1);
        })), 0.64, 0.5);
        Orb(a, "Projectiles/EnergyBall", 16, Palette.GlowCyan);
        Orb(a, "Projectiles/TargetChaser", 20, Palette.GlowRed);
        Orb(a, "Projectiles/SpiralBullet", 12, Palette.GlowMagenta);
        Orb(a, "Projectiles/IceBall", 16, Palette.GlowBlue);
        Comet(a, "Projectiles/Fireball", Palette.GlowFire);
        Comet(a, "Projectiles/PurpleFireball", Palette.GlowPurple);
        Comet(a, "Projectiles/GreenBolt", Palette.GlowGreen);

        a.AddAnimation("Projectiles/FireWave", 12, true, Draw.Frames(4, t => Draw.Glow(48, 28, 24, 0, Palette.GlowOrange, g =>
        {
            for (var k = 0; k < 6; k++)
            {
                var x = -18 + k * 7;
                // The flames form a hump along x: sin(k * 30) is 0 for the first and 1 for the
                // fourth, which flickers between 14.4 and 20 high. The phase step of 90 degrees
                // keeps neighbours from flickering together.
                var h = 6 + 14 * DMath.Sin(k * 30) * (0.8 + 0.2 * DMath.Sin(t * 360 + k * 90));
                g.Line(x, 2, x + 2, h, 4.5 - k * 0.3, 1, 1.1);
            }
        })), 0.5, 0);

        a.AddAnimation("Projectiles/Rocket", 16, true, Draw.Frames(2, t => Draw.Over(
            Draw.Glow(40, 12, 22, 6, Palette.GlowFire, g => g.Line(-6, 0, -15 - 3 * t, 0, 2.8, 0.6, 1.3)),
            Draw.Solid(40, 12, 22, 6, Palette.Red, s =>
            {
                s.Capsule(-6, 0, 8, 0, 2.6, Material.Metal);
                s.Polygon([8, 2.4, 13, 0, 8, -2.4], Material.Accent);
                s.Polygon([-7, 2, -10, 4.5, -4, 2], Material.Body);
                s.Polygon([-7, -2, -10, -4.5, -4, -2], Material.Body);
            }))), 0.55, 0.5);

        a.AddAnimation("Projectiles/Bomb", 12, true, Draw.Frames(2, t => Draw.Over(
            Draw.Solid(20, 20, 9, 8, Palette.Red, s =>
            {
                s.Circle(0, 0, 6, Material.Metal);
                s.Capsule(2, 5, 4, 8, 0.9, Material.Body);
                s.Dot(-2, 2, Material.White);
            }),
            Draw.Glow(20, 20, 9, 8, Palette.GlowFire, g => g.Disc(4.5, 9, 2 + 1.5 * t, 1.2, 0.5)))), 0.45, 0.4);

        a.AddAnimation("Projectiles/Shuriken", 20, true, Draw.Frames(4, t => Draw.Solid(16, 16, 8, 8, Palette.Pale, s =>
        {
            // With four equal points, a quarter turn maps the star onto itself, so the loop shows
            // no jump.
            s.SetTransform(0, 0, t * 90);
            for (var k = 0; k < 4; k++)
            {
                var ang = k * 90;
                s.Polygon([DMath.Cos(ang - 25) * 2.5, DMath.Sin(ang - 25) * 2.5, DMath.Cos(ang) * 7, DMath.Sin(ang) * 7, DMath.Cos(ang + 25) * 2.5, DMath.Sin(ang + 25) * 2.5], Material.Blade);
            }
            s.Circle(0, 0, 2.6, Material.Metal);
            s.Circle(0, 0, 0.9, Material.None);
        })), 0.5, 0.5);

        a.AddAnimation("Projectiles/FlyingSword", 16, true, Draw.Frames(2, t => Draw.Over(
            Draw.Glow(40, 12, 22, 6, Palette.GlowSteel, g => g.Line(-20, 0, 4, 0, 0.5, 3.2 - t, 0.8)),
            Draw.Solid(40, 12, 22, 6, Palette.Red, s =>
            {
                s.Capsule(-10, 0, -5, 0, 0.9, Material.Body);
                s.Capsule(-4.5, 2, -4.5, -2, 0.7, Material.AccentDark);
                s.Stroke([-4, 0, 6, 0.4, 14, 0], 0.9, 0.45, Material.Blade);
            }))), 0.55, 0.5);

        a.AddAnimation("Projectiles/Hat", 20, true, Draw.Frames(4, t => Draw.Solid(32, 16, 16, 8, Palette.Red, s =>
        {
            // Fakes a spin by flattening the hat: squash goes from 1 at t = 0 to 0.35 at t = 0.5
            // and back. The floor of 0.35 keeps the crown and band from collapsing onto the brim.
            var squash = 0.35 + 0.65 * Math.Abs(DMath.Cos(t * 180));
            s.Ellipse(0, 0, 13, 3 * squash + 1, 0, Material.Body);
            s.Ellipse(0, 1.5 * squash, 6, 3 * squash + 0.5, 0, Material.Body);
            s.Capsule(-5, 0.8 * squash, 5, 0.8 * squash, 0.6, Material.Accent);
        })), 0.5, 0.5);

        a.AddSprite("Projectiles/Spike", Draw.Solid(32, 12, 16, 6, Palette.Pale, s =>
        {
            s.Polygon([-12, 3, 6, 1.2, 14, 0, 6, -1.2, -12, -3], Material.Metal);
            s.Capsule(-13, 0, -9, 0, 3, Material.Body);
            s.Capsule(-8, 0.2, 10, 0.2, 0.4, Material.Blade);
        }), 0.5, 0.5);

        a.AddSprite("Projectiles/IceShard", Draw.Solid(24, 12, 12, 6, Palette.Ice, s =>
        {
            // The last point, (-6, 0), lies in front of the two rear corners and cuts a notch into
            // the tail.
            s.Polygon([-9, 2.5, 5, 1.5, 11, 0, 5, -1.5, -9, -2.5, -6, 0], Material.Accent);
            s.Capsule(-6, 0.5, 8, 0.3, 0.5, Material.White);
        }), 0.5, 0.5);

        a.AddAnimation("Projectiles/Book", 10, true, Draw.Frames(2, t => Draw.Solid(20, 24, 10, 10, Palette.Purple, s =>
        {
            // The covers flap between two angles. Their outer edges rise by 8 * sin(open), about
            // 4.6 pixels at 35 degrees and 1.4 at 10, while the spine at x = 0 stays put.
            var open = t < 0.5 ? 35 : 10;
            s.Polygon([0, -3, -8, -3 + DMath.Sin(open) * 8, -8, 3 + DMath.Sin(open) * 8, 0, 3], Material.Body);
            s.NextPart();
            s.Polygon([0, -3, 8, -3 + DMath.Sin(open) * 8, 8, 3 + DMath.Sin(open) * 8, 0, 3], Material.Body);
            s.Capsule(2, 0 + DMath.Sin(open) * 4, 6, 1 + DMath.Sin(open) * 7, 0.6, Material.Glow);
        })), 0.5, 0.5);
    }

    private static void Orb(AtlasContent a, string name, int size, Kurokage.ArtGen.Imaging.Rgba[] ramp)
    {
        // Leaves a 1 pixel margin. The pulse factor peaks at 0.85 + 0.15 = 1, so the disc swells
        // to r and no further: for size 12, between 3.5 and 5.
        var r = size / 2.0 - 1;
        a.AddAnimation(name, 12, true, Draw.Frames(4, t => Draw.Glow(size, size, size / 2.0, size / 2.0, ramp, g =>
        {
            g.Disc(0, 0, r * (0.85 + 0.15 * DMath.Sin(t * 360)), 1.4, r * 0.35);
            g.Disc(-r * 0.3, r * 0.3, r * 0.3, 0.4, 0);
        })), 0.5, 0.5);
    }

    private static void Comet(AtlasContent a, string name, Kurokage.ArtGen.Imaging.Rgba[] ramp)
    {
        a.AddAnimation(name, 14, true, Draw.Frames(4, t => Draw.Glow(28, 16, 18, 8, ramp, g =>
        {
            g.Disc(3, 0, 5.5, 1.4, 2);
            for (var k = 0; k < 4; k++)
            {
                var x = -2 - k * 4;
                // The trail's four discs shrink and dim away from the head. Each is 90 degrees out
                // of phase with the next, so a wave runs along the tail, and a whole turn of t
                // closes the loop.
                var y = DMath.Sin(t * 360 + k * 90) * 1.5;
                g.Disc(x, y, 4.2 - k * 0.9, 0.9 - k * 0.15, 0);
            }
        })), 0.64, 0.5);
    }
}
