/*
 * Assembles the interface atlas from drawn shapes and the mission scenes passed in. Build
 * registers the sprites and calls the private painters: Panel is the base for buttons, frames and
 * mission cards, TouchButton puts an icon on a glowing ring, and Picture composes the full-screen
 * images from sky, disc and silhouette. The painters return new bitmaps and share only fixed
 * colours and the Ninja figure, so their order does not affect the images. In the shapes y grows
 * upwards.
 */
using Kurokage.ArtGen.Atlas;
using Kurokage.ArtGen.Characters;
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Effects;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Ui;

/// <summary>
/// The interface: title logo, buttons in three states, panels (nine-slice, see README), health and power-up
/// icons, the seven mission cards, the loading, game-over and mission-completed pictures and the touch controls.
/// </summary>
internal static class UiAtlas
{
    private static readonly Rgba PanelFill = Rgba.Hex(0x1b1826);
    private static readonly Rgba PanelInner = Rgba.Hex(0x24202f);

    /// <summary>
    /// Needs at least one scene, because the first also becomes the main screen. The order of the
    /// list decides which mission card gets which picture, and card names count from 1.
    /// </summary>
    public static AtlasContent Build(IReadOnlyList<Bitmap> missionScenes)
    {
        var a = new AtlasContent("Ui", "interface");
        a.AddSprite("Logo", Logo(), 0.5, 0.5);

        a.AddSprite("Button/Normal", Panel(96, 28, Palette.BodyRim, Palette.Outline, PanelFill, 0), 0.5, 0.5);
        a.AddSprite("Button/Focused", Glowing(Panel(96, 28, Palette.Red[2], Palette.Red[1], PanelInner, 0)), 0.5, 0.5);
        // The sink of 1 moves the top rim down a pixel, so the button looks pushed in while its
        // size stays the same.
        a.AddSprite("Button/Pressed", Panel(96, 28, Palette.Red[1], Palette.Red[0], Palette.BodyBack, 1), 0.5, 0.5);
        a.AddSprite("Panel/Dark", Panel(48, 48, Palette.BodyRim, Palette.Outline, PanelFill, 0), 0.5, 0.5);
        a.AddSprite("Panel/Paper", Panel(48, 48, Rgba.Hex(0xf0e2c0), Rgba.Hex(0x7a5a3a), Rgba.Hex(0xd8c49a), 0), 0.5, 0.5);
        // At 32 pixels the frame leaves a margin of 4 on each side of the 24-pixel power-up icons.
        a.AddSprite("Panel/PowerUpFrame", Panel(32, 32, Palette.Gold[1], Palette.Gold[0], PanelFill, 0), 0.5, 0.5);

        a.AddSprite("Health/Full", Heart(true), 0.5, 0.5);
        a.AddSprite("Health/Empty", Heart(false), 0.5, 0.5);
        foreach (var name in PowerUpIcons.Names)
        {
            a.AddSprite($"PowerUpIcon/{name}", PowerUpIcons.Icon(name, 24), 0.5, 0.5);
        }

        for (var i = 0; i < missionScenes.Count; i++)
        {
            a.AddSprite($"MissionCard/{i + 1}", Framed(missionScenes[i].Downsample(2)), 0.5, 0.5);
        }
        a.AddSprite("Screen/Main", missionScenes[0].Downsample(2), 0.5, 0.5);
        a.AddSprite("Screen/Loading", Loading(), 0.5, 0.5);
        a.AddSprite("Screen/GameOver", GameOver(), 0.5, 0.5);
        a.AddSprite("Screen/MissionCompleted", MissionCompleted(), 0.5, 0.5);

        a.AddSprite("Touch/PadBase", Draw.Glow(96, 96, 48, 48, Palette.GlowWhite, g =>
        {
            g.Arc(0, 0, 44, 0, 360, 1.6, 0.55);
            g.Disc(0, 0, 42, 0.16, 40);
            // Four short ticks at 0, 90, 180 and 270 degrees, from radius 30 to 37, mark the
            // directions inside the ring at 44.
            for (var k = 0; k < 4; k++)
            {
                var ang = k * 90;
                g.Line(DMath.Cos(ang) * 30, DMath.Sin(ang) * 30, DMath.Cos(ang) * 37, DMath.Sin(ang) * 37, 3, 0.5, 0.6);
            }
        }), 0.5, 0.5);
        a.AddSprite("Touch/PadKnob", Draw.Glow(48, 48, 24, 24, Palette.GlowWhite, g =>
        {
            g.Disc(0, 0, 20, 0.5, 17);
            g.Arc(0, 0, 19, 0, 360, 1.2, 0.5);
        }), 0.5, 0.5);
        a.AddSprite("Touch/Jump", TouchButton(s => s.Polygon([-10, -6, 0, 8, 10, -6, 5, -6, 0, 1, -5, -6], Material.White)), 0.5, 0.5);
        a.AddSprite("Touch/Fire1", TouchButton(s =>
        {
            s.Capsule(-12, -12, -6, -6, 1.4, Material.Body);
            s.Capsule(-8, -4, -4, -8, 1, Material.AccentDark);
            s.Stroke([-5, -5, 4, 5, 12, 13], 1.4, 0.6, Material.Blade);
        }), 0.5, 0.5);
        // The smaller size also shrinks the icon, since TouchButton scales it with the button.
        a.AddSprite("Touch/Up", TouchButton(s => s.Polygon([-8, -4, 0, 6, 8, -4], Material.White), 48), 0.5, 0.5);
        a.AddSprite("Touch/Down", TouchButton(s => s.Polygon([-8, 4, 0, -6, 8, 4], Material.White), 48), 0.5, 0.5);
        return a;
    }

    private static Bitmap Logo()
    {
        const string title = "KUROKAGE";
        const double cell = 5;
        var w = 288;
        var h = 112;
        // Eight letters of six cells, less the gap after the last: 8 × 5 × 6 - 5 = 235 pixels,
        // which leaves room for the slant and the blade on the 288-pixel canvas.
        var textW = Lettering.Width(title, cell);
        var sun = Draw.Glow(w, h, w / 2.0, h / 2.0, Palette.GlowRed, g =>
        {
            g.Disc(0, 6, 48, 0.6, 44);
            g.Disc(0, 6, 54, 0.22, 0);
        });
        var s = new Shape(w, h, w / 2.0, h / 2.0);
        Lettering.Draw(s, title, -textW / 2 - 5, -18, cell, 0.18, Material.Body);
        // The katana cut through the title.
        s.NextPart();
        s.Capsule(-textW / 2 - 6, -26, textW / 2 + 10, -20, 0.9, 0.5, Material.Blade);
        s.Capsule(-textW / 2 - 12, -27, -textW / 2 - 4, -25.5, 1.3, Material.Body);
        var letters = SilhouetteShader.Render(s, Palette.Red);
        // A second, light outline so the black letters hold off the dark menu as well as the sun.
        var halo = new Bitmap(w, h);
        // Colours each empty pixel that touches an outline pixel, diagonals included. The result
        // goes to a separate bitmap, so new halo pixels are not taken for letters and the halo
        // stays one pixel wide.
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (letters[x, y].A != 0)
                {
                    continue;
                }
                var near = false;
                for (var dy = -1; dy <= 1 && !near; dy++)
                {
                    for (var dx = -1; dx <= 1 && !near; dx++)
                    {
                        // Contains must come first, as neighbours of border pixels lie outside the
                        // image.
                        near = letters.Contains(x + dx, y + dy) && letters[x + dx, y + dy] == Palette.Outline;
                    }
                }
                if (near)
                {
                    halo[x, y] = Palette.Red[2];
                }
            }
        }
        // Later arguments lie on top: the sun behind, then the halo, then the letters.
        return Draw.Over(sun, halo, letters);
    }

    /// <summary>A bevelled nine-slice panel: outline, a lit rim on the top-left and a shadow bottom-right.</summary>
    private static Bitmap Panel(int w, int h, Rgba rim, Rgba edge, Rgba fill, int sink)
    {
        var img = new Bitmap(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Rounds the corners: (0, 0), (1, 0) and (0, 1) stay transparent, while (1, 1) is
                // left out of the cut and becomes outline. The other three corners mirror this.
                var corner = (x < 2 || x > w - 3) && (y < 2 || y > h - 3) && !((x == 1 || x == w - 2) && (y == 1 || y == h - 2));
                if (corner)
                {
                    continue;
                }
                var outer = x == 0 || y == 0 || x == w - 1 || y == h - 1 || (x == 1 || x == w - 2) && (y == 1 || y == h - 2);
                // With a sink of 0 the lit rim is on row 1; with 1 it is on row 2 and the row
                // above it turns to outline. Left and top take the rim colour, right and bottom
                // the edge colour.
                var ring = x == 1 || y == 1 + sink || x == w - 2 || y == h - 2;
                img[x, y] = outer ? Palette.Outline
                    : ring ? (x == 1 || y == 1 + sink ? rim : edge)
                    : y <= sink ? Palette.Outline
                    : (x + y) % 2 == 0 && y < 4 + sink ? Rgba.Mix(fill, rim, 1, 6) : fill;
            }
        }
        // An inner line three pixels in, the engraved border of the panel.
        for (var x = 4; x < w - 4; x++)
        {
            // Drawn after the fill so that it replaces the dither where they meet. The top line
            // follows the sink; the bottom one stays put, so a pressed panel loses its row at the
            // top.
            img[x, 4 + sink] = Rgba.Mix(fill, edge, 1, 2);
            img[x, h - 5] = Rgba.Mix(fill, edge, 1, 2);
        }
        for (var y = 4 + sink; y < h - 4; y++)
        {
            img[4, y] = Rgba.Mix(fill, edge, 1, 2);
            img[w - 5, y] = Rgba.Mix(fill, edge, 1, 2);
        }
        return img;
    }

    /// <summary>
    /// The glow goes over the finished panel and keeps its size, so the focused button can replace
    /// the normal one without moving.
    /// </summary>
    private static Bitmap Glowing(Bitmap panel)
    {
        var glow = Draw.Glow(panel.Width, panel.Height, 0, 0, Palette.GlowRed, g =>
        {
            g.Line(3, panel.Height - 3, panel.Width - 3, panel.Height - 3, 2, 2, 0.5);
        });
        return Draw.Over(panel, glow);
    }

    private static Bitmap Heart(bool full)
    {
        var s = new Shape(16, 16, 8, 8);
        var m = full ? Material.Accent : Material.Body;
        s.Circle(-3, 2, 3.6, m);
        s.Circle(3, 2, 3.6, m);
        // The triangle's top corners at ±6.4 meet the circles: at y = 0.8 a circle reaches 3 +
        // √(3.6² - 1.2²), about 6.39, so the sides run on without a notch.
        s.Polygon([-6.4, 0.8, 6.4, 0.8, 0, -6.5], m);
        // An empty heart has the same outline without highlights, so the two swap in place.
        if (full)
        {
            s.Dot(-4, 3, Material.White);
            s.Dot(-3, 4, Material.Glow);
        }
        return SilhouetteShader.Render(s, Palette.Red);
    }

    private static Bitmap Framed(Bitmap picture)
    {
        // Adds 4 pixels on each side. The picture goes on second and covers the panel's inner
        // line, which runs exactly along the picture's outermost pixels, leaving the outline, rim
        // and a thin band of fill as the frame.
        var img = new Bitmap(picture.Width + 8, picture.Height + 8);
        img.Blit(Panel(img.Width, img.Height, Palette.Gold[1], Palette.Gold[0], PanelFill, 0), 0, 0);
        img.Blit(picture, 4, 4);
        return img;
    }

    private static Bitmap TouchButton(Action<Shape> icon, int size = 64)
    {
        var ring = Draw.Glow(size, size, size / 2.0, size / 2.0, Palette.GlowWhite, g =>
        {
            g.Disc(0, 0, size / 2.0 - 3, 0.2, size / 2.0 - 6);
            g.Arc(0, 0, size / 2.0 - 3, 0, 360, 1.4, 0.6);
        });
        var s = new Shape(size, size, size / 2.0, size / 2.0);
        // Icons are drawn for one coordinate range and scaled with the button: 1.4 at size 64 and
        // 1.05 at size 48. The base must be set before the icon is drawn.
        s.SetBase(0, 0, 0, size / 64.0 * 1.4);
        icon(s);
        return Draw.Over(ring, SilhouetteShader.Render(s, Palette.Red));
    }

    /// <summary>
    /// One figure shared by the three pictures below; they differ in the pose and base they give
    /// it.
    /// </summary>
    private static readonly Humanoid Ninja = new(HumanoidBuild.Ninja, new Costume(Weapon: WeaponKind.Katana, Scarf: true, SheathedSword: true));

    /// <summary>
    /// Lays out a 320×180 picture with its origin at the bottom left. The sky's middle tone is
    /// halfway between the two given colours, and the silhouettes are put on last so that they
    /// stand against the disc.
    /// </summary>
    private static Bitmap Picture(Rgba top, Rgba horizon, Rgba[] discRamp, double discX, double discY, double discR, Action<Shape> scene)
    {
        const int w = 320;
        const int h = 180;
        var sky = Themes.BackgroundShader.Sky(w, h, top, Rgba.Mix(top, horizon, 1, 2), horizon);
        var disc = Draw.Glow(w, h, 0, 0, discRamp, g => g.Disc(discX, discY, discR, 1.5, discR - 6));
        var s = new Shape(w, h, 0, 0);
        scene(s);
        return Draw.Over(sky, disc, SilhouetteShader.Render(s, Palette.Red));
    }

    private static Bitmap Loading() => Picture(Rgba.Hex(0x0a0a1e), Rgba.Hex(0x3a2a5a), Palette.GlowWhite, 210, 110, 46, s =>
    {
        // The ground runs from -1 to 321, one pixel past the picture, so its side and bottom edges
        // fall out of view. The other two pictures do the same.
        s.Polygon([-1, -1, 321, -1, 321, 30, 250, 34, 200, 40, 140, 44, 60, 40, -1, 36], Material.Body);
        s.Rect(40, 40, 56, 90, Material.Body);
        s.Polygon([20, 90, 76, 90, 60, 100, 36, 100], Material.Body);
        s.SetBase(170, 44, 0, 1.4);
        Ninja.Draw(s, Poses.Run(0.3));
    });

    private static Bitmap GameOver() => Picture(Rgba.Hex(0x12040a), Rgba.Hex(0x5a0a14), Palette.GlowRed, 160, 100, 60, s =>
    {
        s.Polygon([-1, -1, 321, -1, 321, 40, 200, 46, 120, 44, -1, 38], Material.Body);
        // The tilt is meant for the sword alone, so it is reset before the ellipses and the figure
        // are drawn.
        s.SetTransform(0, 0, -12);
        s.Capsule(170, 40, 174, 100, 1.6, 1.0, Material.Blade);
        s.Capsule(174, 100, 175, 114, 1.6, Material.Body);
        s.Capsule(170, 100, 179, 101, 1, Material.AccentDark);
        s.ResetTransform();
        for (var k = 0; k < 7; k++)
        {
            // Seven patches, 14 pixels apart from x = 120 to 204, whose half-widths cycle through
            // 4, 5 and 6 so that the row looks uneven.
            s.Ellipse(120 + k * 14, 44, 4 + k % 3, 1.4, 0, Material.Accent);
        }
        s.SetBase(110, 47, 0, 1.2);
        // A spin of -90 turns the body a quarter turn, so the figure lies down instead of
        // standing.
        Ninja.Draw(s, new Pose(Lean: 0, Head: 8, ThighF: 4, ShinF: -6, ThighB: -4, ShinB: -10, ArmF: 172, ForeF: 178, ArmB: 150, ForeB: 160,
            Spin: -90, Grounded: false, Y: -21.5, Wind: 0, WindPhase: 40, Weapon: 150));
    });

    private static Bitmap MissionCompleted() => Picture(Rgba.Hex(0x2a1b4a), Rgba.Hex(0xffc070), Palette.GlowGold, 160, 60, 58, s =>
    {
        s.Polygon([-1, -1, 321, -1, 321, 20, 230, 30, 190, 52, 160, 58, 130, 52, 90, 30, -1, 24], Material.Body);
        // The hill peaks at (160, 58); a base of 57 sets the feet one pixel into it, so no gap
        // shows.
        s.SetBase(160, 57, 0, 1.4);
        // Starts from the idle pose and replaces only the front arm, weapon and wind values, so
        // changes to the idle stance show up here too.
        Ninja.Draw(s, Poses.Idle(0) with { ArmF = 175, ForeF = 178, Weapon = 180, Wind = 170, WindPhase = 80 });
    });
}
