/*
 * Draws the things a player collects or tries out and registers their animations in the atlas
 * content. AddTo first loops over PowerUpIcons.Names and sets each shared emblem into a bobbing
 * bubble, then adds the gold, scroll, box, dummy and bot. Box, TargetDummy and ThunderBot return
 * one finished bitmap per call, so a pose is chosen through their arguments. Looping motions use
 * sines or folded cosines of t that come back to their starting value after one cycle.
 */
using Kurokage.ArtGen.Atlas;
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Effects;

/// <summary>
/// Power-up pickups (named after their power-up ids), gold, the scroll, the power-up box, the thunder bot and the
/// training dummy they are tried on.
/// </summary>
internal static class PickUps
{
    public static void AddTo(AtlasContent a)
    {
        // A name added to PowerUpIcons.Names gets a pickup here without further work. The emblem
        // is drawn once per name and reused by its four frames.
        foreach (var name in PowerUpIcons.Names)
        {
            var icon = PowerUpIcons.Icon(name, 16);
            var ramp = PowerUpIcons.Ramp(name);
            a.AddAnimation($"PickUps/{name}", 8, true, Draw.Frames(4, t =>
            {
                // Rounded to whole pixels because the emblem is placed on the pixel grid. The
                // bubble uses the same value, so the two move together.
                var bob = (int)Math.Round(DMath.Sin(t * 360) * 1.5);
                var frame = Draw.Glow(24, 28, 12, 0, ramp, g =>
                {
                    g.Arc(0, 14 + bob, 10, 0, 360, 0.9, 0.75);
                    g.Disc(0, 14 + bob, 9, 0.25, 0);
                    g.Disc(-4, 18 + bob, 1.6, 0.8, 0.5);
                });
                // Shapes measure y upwards from the bottom, but a bitmap is placed by its top left
                // corner. The bubble's centre at 14 + bob therefore becomes row 28 - 14 - bob,
                // less 8 for half the emblem; x is 12 - 8 = 4. Changing the emblem's size of 16
                // means changing both.
                frame.Draw(icon, 4, 28 - 14 - bob - 8);
                return frame;
            }));
        }

        a.AddAnimation("PickUps/Gold", 10, true, Draw.Frames(6, t => Draw.Solid(16, 16, 8, 0, Palette.Gold, s =>
        {
            // The absolute cosine makes half a turn look like a full cycle, so the loop closes.
            // Max keeps the edge-on coin 0.8 wide at t = 0.5, where the cosine is zero.
            var w = Math.Max(0.8, Math.Abs(DMath.Cos(t * 180)) * 6);
            s.Ellipse(0, 7, w, 6, 0, Material.Accent);
            // The inner face and its mark are left out when the coin is nearly edge-on, where they
            // would be too narrow to read.
            if (w > 2)
            {
                s.Ellipse(0, 7, w * 0.55, 3.6, 0, Material.AccentDark);
                s.Rect(-w * 0.2, 5.5, w * 0.2, 8.5, Material.None);
            }
        })));

        a.AddAnimation("PickUps/Scroll", 8, true, Draw.Frames(4, t => Draw.Over(
            Draw.Glow(24, 24, 12, 0, Palette.GlowGold, g => g.Disc(0, 11 + DMath.Sin(t * 360), 10, 0.45, 3)),
            Draw.Solid(24, 24, 12, 0, Palette.Red, s =>
            {
                var y = 11 + DMath.Sin(t * 360) * 1.2;
                // Moving and tilting the frame lets the scroll be laid out around its own centre,
                // so its parts bob and lean as one.
                s.SetTransform(0, y, -20);
                s.Rect(-5, -3.5, 5, 3.5, Material.Bone);
                s.Capsule(-6, -4.5, -6, 4.5, 1.6, Material.Body);
                s.Capsule(6, -4.5, 6, 4.5, 1.6, Material.Body);
                s.Capsule(-3, 1, 3, 1, 0.4, Material.Body);
                s.Capsule(-3, -1, 2, -1, 0.4, Material.Body);
                s.Capsule(-1, -4.5, 0, -7, 0.6, Material.Accent);
            }))));

        // Takes 0 or 1 from Idle. The halo grows smoothly with glow, from radius 6 to 8, while the
        // gem switches material once glow passes 0.5.
        static Bitmap Box(double glow) => Draw.Over(
            Draw.Glow(32, 32, 16, 0, Palette.GlowGold, g => g.Disc(0, 13, 6 + 2 * glow, 0.6 + 0.5 * glow, 1)),
            Draw.Solid(32, 32, 16, 0, Palette.Gold, s =>
            {
                s.Rect(-13, 1, 13, 25, Material.Metal);
                s.Rect(-10, 4, 10, 22, Material.Body);
                s.Capsule(-10, 4, 10, 22, 0.8, Material.Metal);
                s.Capsule(-10, 22, 10, 4, 0.8, Material.Metal);
                s.Circle(0, 13, 4, Material.AccentDark);
                s.Polygon([0, 17, 3, 13, 0, 9, -3, 13], glow > 0.5 ? Material.Glow : Material.Accent);
            }));
        a.AddAnimation("PowerUpBox/Idle", 4, true, [Box(0), Box(1)]);
        a.AddAnimation("PowerUpBox/Break", 16, false, Draw.Frames(5, t => Draw.Solid(48, 40, 24, 0, Palette.Gold, s =>
        {
            for (var k = 0; k < 8; k++)
            {
                var ang = 20 + k * 20;
                var d = 4 + 18 * t;
                var x = DMath.Cos(ang) * d;
                // The pieces fly out in an upward fan from 20 to 160 degrees, and the 30 * t * t
                // term pulls them down. At t = 0.8 the first would be near y = -0.9, so Max below
                // holds it at 2, on the ground.
                var y = 12 + DMath.Sin(ang) * d - 30 * t * t;
                s.SetTransform(x, Math.Max(2, y), k * 40 + t * 300);
                s.Rect(-2.5, -1.5, 2.5, 1.5, k % 3 == 0 ? Material.Accent : Material.Metal);
            }
        })));

        a.AddAnimation("TargetDummy/Idle", 1, false, [TargetDummy()]);

        a.AddAnimation("ThunderBot/Idle", 8, true, Draw.Frames(4, t => ThunderBot(t, false)), 0.5, 0.5);
        a.AddAnimation("ThunderBot/Attack", 14, false, Draw.Frames(3, t => ThunderBot(t, true)), 0.5, 0.5);
    }

    // A straw man on a post: the crossbar arms and the bundled body read as a target, not as an enemy.
    private static Bitmap TargetDummy() => Draw.Solid(32, 48, 16, 0, Palette.Gold, s =>
    {
        s.Rect(-1.5, 0, 1.5, 40, Material.Body);
        s.Rect(-7, 0, 7, 2.5, Material.Body);
        s.Capsule(-13, 29, 13, 29, 1.4, Material.Body);
        s.Ellipse(0, 22, 7, 11, 0, Material.Body);
        s.Circle(0, 38, 5, Material.Body);
        // The bindings and the target mark go on as a separate part after the body, so they lie
        // over it.
        s.NextPart();
        s.Capsule(-6.5, 16, 6.5, 16, 0.7, Material.Accent);
        s.Capsule(-6.5, 27, 6.5, 27, 0.7, Material.Accent);
        s.Capsule(-3.5, 34.5, 3.5, 34.5, 0.6, Material.Accent);
        s.Circle(0, 22, 3, Material.AccentDark);
        s.Dot(0, 22, Material.Accent);
        for (var k = 0; k < 4; k++)
        {
            // Straw hangs from both ends of the crossbar. Each stalk starts 1.2 further in and
            // ends 1 pixel lower than the last; the next line mirrors it, so the two must change
            // together.
            s.Capsule(-13 + (k * 1.2), 29, -15 + (k * 0.8), 26 - k, 0.35, Material.Accent);
            s.Capsule(13 - (k * 1.2), 29, 15 - (k * 0.8), 26 - k, 0.35, Material.Accent);
        }
    });

    private static Bitmap ThunderBot(double t, bool charging) => Draw.Over(
        Draw.Glow(24, 24, 12, 12, Palette.GlowCyan, g =>
        {
            g.Disc(0, -7 + DMath.Sin(t * 360), 2.5, 1.0, 0.5);
            if (charging)
            {
                // Only the attack has this halo. It widens with t, from radius 8 to 10 at t = 2/3,
                // and stays inside the 12 pixel half field.
                g.Disc(0, 0, 8 + 3 * t, 0.5, 0);
            }
        }),
        Draw.Solid(24, 24, 12, 12, Palette.Cyan, s =>
        {
            // Each part of the body adds this offset; one left without it would drift against the
            // rest.
            var bob = DMath.Sin(t * 360) * 0.8;
            s.Capsule(0, 3 + bob, 0, 8 + bob, 0.5, Material.Metal);
            s.Dot(0, 8.5 + bob, Material.Glow);
            s.Ellipse(0, bob, 6, 4.5, 0, Material.Metal);
            s.Capsule(-1, bob + 0.5, 4, bob + 0.5, 0.9, Material.Glow);
            s.Polygon([-6, bob - 1, -9, bob - 4, -4, bob - 3], Material.Body);
            s.Polygon([6, bob - 1, 9, bob - 4, 4, bob - 3], Material.Body);
        }));
}
