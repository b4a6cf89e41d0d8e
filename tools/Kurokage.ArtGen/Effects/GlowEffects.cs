/*
 * Draws the additive effect animations and registers them in the atlas content under fixed names.
 * AddTo is the entry point: it paints the one-off effects inline and hands the repeated shapes to
 * Explosion, Flame and Bolt. Explosion and Flame register an animation themselves, while Bolt only
 * paints into the glow field of the frame being built. Shapes are computed from the frame's
 * progress t and the helper's parameters, so no state passes from one frame to the next. Angles
 * are in degrees and y points up.
 */
using Kurokage.ArtGen.Atlas;
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Effects;

/// <summary>Additive effects: sword arc, dash marker, muzzle flashes, explosions, fire, lightning, warnings, hits.</summary>
internal static class GlowEffects
{
    public static void AddTo(AtlasContent a)
    {
        // The two closing numbers are the pivot, which restates the field's origin as a fraction
        // of its size: 24 / 64 = 0.375 and 28 / 64 = 0.4375. Moving the origin or resizing the
        // field means changing them too.
        a.AddAnimation("Effects/SwordSwing", 20, false, Draw.Frames(4, t => Draw.Glow(64, 64, 24, 28, Palette.GlowSteel, g =>
        {
            // The 0.25 offset starts the swing already under way: the leading edge is at -12.5
            // degrees for t = 0 and at 160 for t = 0.75. Meanwhile the tail closes up, from 150
            // degrees behind the edge to 105.
            var lead = -70 + 230 * (t + 0.25);
            g.Arc(0, 0, 20, lead, lead - 150 + 60 * t, 5 - 3 * t, 1.0 - 0.35 * t);
            g.Arc(0, 0, 15, lead - 10, lead - 110, 2, 0.5 - 0.3 * t);
        })), 0.375, 0.4375);

        a.AddAnimation("DashTarget", 10, true, Draw.Frames(4, t => Draw.Glow(40, 40, 20, 20, Palette.GlowRed, g =>
        {
            var r = 11 - 2 * DMath.Sin(t * 360);
            for (var k = 0; k < 4; k++)
            {
                // Four arcs sit 90 degrees apart and t turns them by 90 in one cycle, so the end
                // of the loop meets its start. Another arc count needs a matching turn.
                var a0 = k * 90 + t * 90 + 15;
                g.Arc(0, 0, r, a0, a0 + 55, 1.2, 1.1);
                var c = DMath.Cos(a0 + 27);
                var s = DMath.Sin(a0 + 27);
                g.Line(c * (r + 1), s * (r + 1), c * (r + 4), s * (r + 4), 1.2, 0.6, 1.0);
            }
            g.Disc(0, 0, 2.5, 1.0, 1);
        })), 0.5, 0.5);

        a.AddAnimation("Effects/MuzzleFlash", 24, false, Draw.Frames(3, t => Draw.Glow(32, 24, 8, 12, Palette.GlowFire, g =>
        {
            // k fades the flash while the added constants keep a remnant of it: the middle streak
            // ends at x = 17 for t = 0 and would still reach 3 at t = 1.
            var k = 1 - t;
            g.Disc(0, 0, 6 * k + 2, 1.3, 2 * k);
            g.Line(0, 0, 14 * k + 3, 0, 3 * k + 0.8, 0.5, 1.2);
            g.Line(0, 0, 8 * k + 2, 6 * k, 1.5 * k + 0.6, 0.3, 0.9);
            g.Line(0, 0, 8 * k + 2, -6 * k, 1.5 * k + 0.6, 0.3, 0.9);
        })), 0.25, 0.5);

        Explosion(a, "Effects/Explosion", 64, Palette.GlowFire);
        Explosion(a, "Effects/ExplosionSmall", 32, Palette.GlowFire);
        Explosion(a, "Effects/ExplosionPurple", 48, Palette.GlowPurple);

        Flame(a, "Effects/Fire", 16, 32, Palette.GlowFire);
        Flame(a, "Effects/PurpleFire", 16, 32, Palette.GlowPurple);
        Flame(a, "Effects/LightningFire", 24, 64, Palette.GlowOrange);

        // The seed grows with t, so the bolt takes a new path as it plays: 11 at t = 0, 14 at t =
        // 0.75, where it also dims to 0.45.
        a.AddAnimation("Effects/Lightning", 20, false, Draw.Frames(4, t => Draw.Glow(40, 128, 20, 0, Palette.GlowElectric, g =>
            Bolt(g, 127, 0, t < 0.75 ? 1.0 : 0.45, 11 + (int)(t * 4), 2.2))), 0.5, 0);

        a.AddAnimation("Effects/Thunder", 16, false, Draw.Frames(6, t => Draw.Glow(48, 128, 24, 0, Palette.GlowCyan, g =>
        {
            // Both branches give 1.0 at t = 0.5, so the fade starts without a jump. It falls to
            // 0.6 by t = 5/6 and shrinks the ground glow along with the bolt.
            var k = t < 0.5 ? 1.0 : 1.6 - t * 1.2;
            Bolt(g, 127, 2, k, 21 + (int)(t * 6), 2.6);
            g.Disc(0, 3, 10 * k + 2, 0.9 * k, 3);
            g.Line(-16 * k, 1, 16 * k, 1, 2, 2, 0.8 * k);
        })), 0.5, 0);

        a.AddAnimation("Effects/SummonWarning", 10, true, Draw.Frames(6, t => Draw.Glow(48, 20, 24, 2, Palette.GlowRed, g =>
        {
            var p = (1 + DMath.Sin(t * 360)) / 2;
            for (var k = 0; k < 24; k++)
            {
                // Each dash covers 10 of its 15 degrees, which leaves gaps in the ring. The
                // ellipse dips to y = 3 - 5 = -2, and the origin sits 2 pixels above the field's
                // bottom edge to make room for that.
                var a0 = k * 15.0;
                var a1 = a0 + 10;
                g.Line(DMath.Cos(a0) * 20, 3 + DMath.Sin(a0) * 5, DMath.Cos(a1) * 20, 3 + DMath.Sin(a1) * 5, 1.1, 1.1, 0.7 + 0.4 * p);
            }
            for (var k = 0; k < 3; k++)
            {
                var x = -10 + k * 10;
                var h = 4 + 6 * ((k + t * 3) % 1.0);
                g.Line(x, 3, x, 3 + h, 1.4, 0.4, 0.9);
            }
        })), 0.5, 0);

        a.AddAnimation("Effects/HitFlash", 24, false, Draw.Frames(4, t => Draw.Glow(32, 32, 16, 16, Palette.GlowWhite, g =>
        {
            // The core shrinks and dims with k while the rays below lengthen with t, so the light
            // seems to move outwards.
            var k = 1 - t;
            g.Disc(0, 0, 7 * k + 1, 1.4 * k + 0.2, 2 * k);
            for (var r = 0; r < 4; r++)
            {
                var ang = r * 90 + 45 * (r % 2) * 0 + 20;
                g.Line(0, 0, DMath.Cos(ang) * (15 * (0.4 + t)), DMath.Sin(ang) * (15 * (0.4 + t)), 1.8 * k + 0.4, 0.2, 1.2 * k);
            }
        })), 0.5, 0.5);

        a.AddAnimation("Effects/HitSpark", 24, false, Draw.Frames(3, t => Draw.Glow(24, 24, 12, 12, Palette.GlowGold, g =>
        {
            var k = 1 - t;
            for (var r = 0; r < 6; r++)
            {
                var ang = r * 60 + 10;
                // Both ends move outwards, the outer one faster, so a spark leaves the centre and
                // stretches: it spans 2 to 3.5 at t = 0 and about 4.7 to 8.2 at t = 2/3.
                g.Line(DMath.Cos(ang) * 2 * (1 + 2 * t), DMath.Sin(ang) * 2 * (1 + 2 * t), DMath.Cos(ang) * 7 * (0.5 + t), DMath.Sin(ang) * 7 * (0.5 + t), 0.9, 0.3, k + 0.2);
            }
        })), 0.5, 0.5);

        a.AddAnimation("Effects/DeathBurst", 16, false, Draw.Frames(6, t => Draw.Glow(64, 64, 32, 32, Palette.GlowRed, g =>
        {
            var k = 1 - t;
            g.Disc(0, 0, 14 * t + 3, 0.9 * k, 0);
            for (var r = 0; r < 10; r++)
            {
                var ang = r * 36 + 7 * r;
                // r % 3 gives three speeds, so the embers spread in depth and not as one ring: at
                // t = 5/6 they are 14.5, 19 or 23.5 from the centre.
                var d = 4 + 18 * t * (0.7 + 0.3 * (r % 3));
                g.Disc(DMath.Cos(ang) * d, DMath.Sin(ang) * d, 2.2 * k + 0.6, 1.2 * k + 0.1, 0.8);
            }
        })), 0.5, 0.5);

        a.AddAnimation("Effects/Crash", 14, false, Draw.Frames(6, t => Draw.Glow(64, 32, 32, 0, Palette.GlowWhite, g =>
        {
            var k = 1 - t;
            for (var r = 0; r < 8; r++)
            {
                // Subtracting 3.5 centres the eight puffs on x = 0. The middle pair rises most, by
                // 6 * 0.875 * t, and the outermost pair by only 6 * 0.125 * t, which gives the
                // cloud a domed top.
                var x = (r - 3.5) * 7 * (0.5 + t);
                g.Disc(x, 3 + 6 * t * (1 - Math.Abs(r - 3.5) / 4), 5 * k + 1.5, 0.7 * k + 0.1, 2 * k);
            }
        })), 0.5, 0);

        a.AddAnimation("Effects/Dust", 14, false, Draw.Frames(5, t => Draw.Glow(40, 16, 20, 0, Palette.GlowWhite, g =>
        {
            var k = 1 - t;
            for (var side = -1; side <= 1; side += 2)
            {
                g.Disc(side * (4 + 12 * t), 3 + 2 * t, 3.5 * k + 1, 0.55 * k + 0.05, 1);
                g.Disc(side * (2 + 7 * t), 2 + 4 * t, 2.5 * k + 1, 0.45 * k, 0.5);
            }
        })), 0.5, 0);

        a.AddAnimation("Effects/Shield", 10, true, Draw.Frames(4, t => Draw.Glow(56, 64, 28, 32, Palette.GlowCyan, g =>
        {
            for (var k = 0; k < 36; k++)
            {
                var a0 = k * 10.0;
                // Doubling the angle puts two crests on opposite sides of the rim. A full cycle of
                // t moves each one half way round, onto the other's place, so the loop closes. Max
                // holds the dark stretches at 0.35 instead of letting them go lower.
                var bright = 0.35 + 0.4 * Math.Max(0, DMath.Sin(a0 * 2 + t * 360));
                g.Line(DMath.Cos(a0) * 24, DMath.Sin(a0) * 28, DMath.Cos(a0 + 10) * 24, DMath.Sin(a0 + 10) * 28, 1.6, 1.6, bright);
            }
            g.Arc(0, 0, 20, 100, 160, 2, 0.8);
        })), 0.5, 0.5);

        a.AddAnimation("Effects/GreenStorm", 14, true, Draw.Frames(6, t => Draw.Glow(48, 80, 24, 0, Palette.GlowGreen, g =>
        {
            for (var k = 0; k < 9; k++)
            {
                var y = 4 + k * 6.5;
                var r = 3 + k * 1.7;
                var a0 = t * 360 + k * 50;
                // The 50 degree step from ring to ring twists the stack into a funnel, and t adds
                // a whole turn per loop. The second arc overlaps the end of this one by 20 degrees
                // and leaves a 60 degree gap.
                g.Arc(0, y, r, a0, a0 + 200, 1.4, 0.9);
                g.Arc(0, y, r, a0 + 180, a0 + 300, 1, 0.6);
            }
        })), 0.5, 0);

        a.AddAnimation("Effects/Teleport", 16, false, Draw.Frames(6, t => Draw.Glow(32, 64, 16, 0, Palette.GlowWhite, g =>
        {
            // The 15 degree offset keeps the beam from vanishing at t = 0 and makes the ends
            // match: k is about 0.26 both there and at t = 5/6.
            var k = DMath.Sin(t * 180 + 15);
            g.Line(0, 1, 0, 62, 6 * k + 0.5, 6 * k + 0.5, 1.2 * k);
            g.Line(-12 * k, 1, 12 * k, 1, 1.5, 1.5, k);
        })), 0.5, 0);
    }

    private static void Explosion(AtlasContent a, string name, int size, Imaging.Rgba[] ramp)
    {
        // Distances below are laid out for a 64 pixel field and multiplied by sc, so a size of 32
        // halves them. The blast stops growing at t = 0.625. The fade leaves 1 at t = 0.35 and
        // would reach 0 at t = 1.
        var sc = size / 64.0;
        a.AddAnimation(name, 16, false, Draw.Frames(8, t => Draw.Glow(size, size, size / 2.0, size / 2.0, ramp, g =>
        {
            var grow = DMath.Sin(Math.Min(1, t * 1.6) * 90);
            var fade = t < 0.35 ? 1 : 1 - (t - 0.35) / 0.65;
            g.Disc(0, 0, (10 + 16 * grow) * sc, 1.5 * fade, (6 + 8 * grow) * sc * (1 - t));
            for (var k = 0; k < 7; k++)
            {
                var ang = k * 51.4 + 20;
                var d = (6 + 14 * grow) * sc;
                g.Disc(DMath.Cos(ang) * d, DMath.Sin(ang) * d + 4 * t * sc, (7 + 5 * grow) * sc * fade, 0.9 * fade, 0);
            }
            if (t > 0.3)
            {
                // The ring's radius stays below 30 * sc, inside the half field of 32 * sc. The
                // extra 0.5 of width is not scaled, so the ring remains visible at small sizes:
                // 1.25 wide for size 32.
                g.Arc(0, 0, (22 + 8 * t) * sc, 0, 360, 1.5 * sc + 0.5, 0.5 * fade);
            }
        })), 0.5, 0.5);
    }

    private static void Flame(AtlasContent a, string name, int w, int h, Imaging.Rgba[] ramp)
    {
        a.AddAnimation(name, 12, true, Draw.Frames(6, t => Draw.Glow(w, h, w / 2.0, 0, ramp, g =>
        {
            // hw is both the radius and the height of the lowest disc, so the flame rests exactly
            // on y = 0. A new width or height needs h above 2 * hw, or the stack would not rise.
            var hw = w * 0.36;
            g.Disc(0, hw, hw, 1.3, hw * 0.4);
            for (var k = 0; k < 5; k++)
            {
                var y = hw + k * (h - hw * 2) / 5.0;
                // The sway grows from 1 pixel at the root to 3 at the fifth disc, and the phase
                // step of 70 degrees makes the flame ripple instead of leaning as a whole.
                var sway = DMath.Sin(t * 360 + k * 70) * (1 + k * 0.5);
                g.Disc(sway, y, hw * (1 - k * 0.16), 1.1 - k * 0.12, 0);
            }
            // A loose spark climbs three times per loop. Its radius falls to zero as tip nears 1,
            // which hides the jump back to the root.
            var tip = (t * 3) % 1.0;
            g.Disc(DMath.Sin(t * 720) * 2, hw + tip * (h - hw * 2), hw * 0.4 * (1 - tip), 0.8, 0);
        })), 0.5, 0);
    }

    /// <summary>A jagged bolt from the top of the field down to <paramref name="bottom"/>, jag pattern from <paramref name="seed"/>.</summary>
    private static void Bolt(GlowField g, double top, double bottom, double intensity, int seed, double width)
    {
        const int steps = 10;
        var x = 0.0;
        for (var k = 0; k < steps; k++)
        {
            var y0 = top - (top - bottom) * k / steps;
            var y1 = top - (top - bottom) * (k + 1) / steps;
            // The last step is forced to x = 0, so the bolt strikes the origin whatever the seed.
            // Heights come from k and not from a running sum, so the final y1 equals bottom.
            var nx = k == steps - 1 ? 0 : (Rng.Hash(k, seed, 7) - 0.5) * 14;
            g.Line(x, y0, nx, y1, width, width, intensity);
            // Steps 1, 4 and 7 get a thinner, dimmer fork that drops 8 pixels from the joint. Its
            // own last Hash argument, 9 instead of 7, keeps it apart from the trunk's jag.
            if (k % 3 == 1)
            {
                var bx = nx + (Rng.Hash(k, seed, 9) - 0.5) * 16;
                g.Line(nx, y1, bx, y1 - 8, width * 0.5, 0.3, intensity * 0.7);
            }
            x = nx;
        }
    }
}
