/*
 * Pairs each mission's colours, fill pattern and prop names with three lambdas that paint its
 * scenery onto a Shape. Building the list only stores the lambdas; geometry is made when a caller
 * invokes one with a shape and an Rng. They call the statically imported Scenery helpers and add
 * plain rectangles, circles and strokes for one-off pieces. Order matters within a lambda: later
 * shapes paint over earlier ones, and random draws come in sequence, so adding or removing a draw
 * changes what is drawn after it.
 */
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;
using static Kurokage.ArtGen.Themes.Scenery;

namespace Kurokage.ArtGen.Themes;

/// <summary>The seven missions' looks, in mission order, each with its far, middle and near scenery.</summary>
internal static class Missions
{
    /// <summary>
    /// Built once, when the type is initialised, and shared by all readers. The leading number of
    /// an entry matches its place in the list, counted from 1, so keep both in step when inserting.
    /// Props are plain strings, so the compiler won't catch a misspelt one.
    /// </summary>
    public static IReadOnlyList<ThemeStyle> All { get; } =
    [
        new(1, "Bamboo Temples", Rgba.Hex(0x2a1b4a), Rgba.Hex(0xa8436a), Rgba.Hex(0xf2a35e), Palette.Green, Palette.Orange, Palette.Teal, FillPattern.Stones,
            ["GrassTuft", "Rock", "StoneLantern", "Bush", "Sign", "BambooShoot", "Crate", "Barrel"],
            (s, r) =>
            {
                Disc(s, 470, 200, 46);
                // Ridges take a literal seed instead of r, so their outline stays the same
                // whatever the random draws are.
                Ridge(s, 120, 150, 4, 11);
                Pagoda(s, 150, 200, 30, 4);
                Pagoda(s, 420, 170, 22, 3);
            },
            (s, r) =>
            {
                Ridge(s, 60, 50, 5, 12);
                // Five trees at a pitch of 128 fill the 640 units. The jitter of up to 30 is well
                // below the pitch, so trees keep their order; the last stands between 542 and 572.
                for (var k = 0; k < 5; k++)
                {
                    RoundTree(s, 30 + k * 128 + r.Real(0, 30), 80, 50 + r.Real(0, 20), r);
                }
                Pagoda(s, 250, 70, 44, 3);
                Torii(s, 520, 60, 60);
            },
            (s, r) =>
            {
                Ground(s, 22);
                // The step is drawn after the body of each pass, so the number of stems varies,
                // from about 8 with wide steps to about 19 with narrow ones. Heights near 360
                // reach the top of the strip.
                for (var x = 8.0; x < W; x += r.Real(34, 90))
                {
                    Bamboo(s, x, r.Real(220, 361), r.Real(3, 5), r);
                    // About half the stems get a shorter companion 8 to 14 units to the right. Its
                    // draws happen only in this branch, so the outcome also shifts later stems.
                    if (r.Real() < 0.5)
                    {
                        Bamboo(s, x + r.Real(8, 14), r.Real(120, 300), r.Real(2, 3.5), r);
                    }
                }
            }),
        new(2, "Harbour", Rgba.Hex(0x0c1830), Rgba.Hex(0x1f4a6a), Rgba.Hex(0x5fa3a8), Palette.Teal, Palette.Gold, Palette.Blue, FillPattern.Planks,
            ["Crate", "Barrel", "Anchor", "RopeCoil", "Bollard", "Lamp", "Rock", "GrassTuft"],
            (s, r) =>
            {
                Disc(s, 120, 270, 22);
                Ridge(s, 110, 70, 3, 21);
                // A tower stacked by hand: shaft from 150 to 230, lit part up to 240 and a roof
                // ending in a point at 250. The heights must be moved together.
                s.Rect(500, 150, 512, 230, Material.Body);
                s.Polygon([494, 150, 518, 150, 512, 160, 500, 160], Material.Body);
                s.Rect(501, 230, 511, 240, Material.Accent);
                s.Polygon([498, 240, 514, 240, 506, 250], Material.Body);
            },
            (s, r) =>
            {
                s.Rect(-1, -1, W + 1, 70, Material.Body);
                // The hull reaches 0.05 of its size below y, here to 66.5, so it sinks slightly
                // into the slab that ends at 70.
                Ship(s, 150, 70, 70);
                Ship(s, 430, 70, 50);
                Crane(s, 300, 70, 120);
                Crane(s, 590, 70, 90);
                Building(s, 20, 70, 60, 50, r, 0.3);
            },
            (s, r) =>
            {
                Ground(s, 40);
                // 640 / 80 = 8 posts, so the spacing carries on across the seam: the last post is
                // at 580, and its line ends at 660, which is 20 in the next repeat.
                for (var x = 20.0; x < W; x += 80)
                {
                    s.Rect(x - 5, -1, x + 5, 70, Material.Body);
                    s.Capsule(x, 66, x + 80, 60, 1.1, Material.Body);
                }
                LampPost(s, 100, 40, 90);
                LampPost(s, 420, 40, 90);
                s.Rect(220, 40, 256, 70, Material.Body);
                s.Rect(250, 40, 280, 60, Material.Body);
                s.Rect(520, 40, 560, 76, Material.Body);
            }),
        new(3, "Foundry", Rgba.Hex(0x1a0c0c), Rgba.Hex(0x6a1e12), Rgba.Hex(0xe8742a), Palette.Orange, Palette.Orange, Palette.Orange, FillPattern.Metal,
            ["Pipe", "Gear", "Valve", "Barrel", "Crate", "Anvil", "Chain", "Sign"],
            (s, r) =>
            {
                Ridge(s, 90, 30, 4, 31);
                // Buildings are at most 100 wide at a pitch of 107, so they don't touch, and the
                // last one ends by 635.
                for (var k = 0; k < 6; k++)
                {
                    Building(s, k * 107, 90, 70 + r.Real(0, 30), 60 + r.Real(0, 60), r, 0.2);
                    // The foot at 120 is below the lowest possible roof, 90 + 60 = 150, so the
                    // stack always rises out of its building.
                    Smokestack(s, k * 107 + 40, 120, 120 + r.Real(0, 60), 7, r);
                }
            },
            (s, r) =>
            {
                s.Rect(-1, -1, W + 1, 60, Material.Body);
                for (var k = 0; k < 4; k++)
                {
                    Building(s, k * 160 + 10, 60, 100, 80 + r.Real(0, 50), r, 0.35);
                    // Bridges the gap between neighbours: a block ends at k * 160 + 110 and the
                    // next starts at k * 160 + 170. The last bridge runs to 650, where the first
                    // block of the next repeat begins.
                    s.Rect(k * 160 + 110, 90, k * 160 + 170, 98, Material.Body);
                }
                // A tank on two legs. The legs start at 130, under the lowest roof (140) of the
                // block spanning 330 to 430, so they don't hang in the air.
                s.Circle(360, 190, 22, Material.Body);
                s.Rect(350, 130, 354, 170, Material.Body);
                s.Rect(366, 130, 370, 170, Material.Body);
            },
            (s, r) =>
            {
                Ground(s, 24);
                Truss(s, 300, 30);
                for (var x = 40.0; x < W; x += 140)
                {
                    Chain(s, x, r.Real(60, 140));
                    // The pillar ends at 300, exactly the underside of the truss.
                    s.Rect(x + 50, -1, x + 62, 300, Material.Body);
                }
                // Both gears are centred on the ground line at 24, so just their upper halves
                // stand out.
                Gear(s, 200, 24, 34);
                Gear(s, 520, 24, 24);
            }),
        new(4, "Ice Caves", Rgba.Hex(0x081a2e), Rgba.Hex(0x1e5a7a), Rgba.Hex(0x8fd8e8), Palette.Ice, Palette.Cyan, Palette.Ice, FillPattern.Ice,
            ["Crystal", "SnowRock", "IceSpike", "Rock", "Skull", "Crate", "Lamp", "Bush"],
            (s, r) =>
            {
                for (var k = 0; k < 3; k++)
                {
                    // The first and last points share the height 250 + k * 20, so each band meets
                    // itself at the seam. Higher bands are thinner: 1.2, 0.95, then 0.7.
                    s.Stroke([0, 250 + k * 20, 160, 270 + k * 15, 320, 240 + k * 20, 480, 265 + k * 12, 640, 250 + k * 20], 1.2 - k * 0.25, 1.2 - k * 0.25, Material.Accent);
                }
                Ridge(s, 100, 160, 5, 41, 0.9);
            },
            (s, r) =>
            {
                Ridge(s, 30, 50, 6, 42, 0.7);
                for (var x = 10.0; x < W; x += r.Real(25, 60))
                {
                    Hanging(s, x, r.Real(6, 14), r.Real(40, 120), r.Real(-4, 4));
                }
                for (var x = 30.0; x < W; x += r.Real(60, 110))
                {
                    Crystal(s, x, 40, r.Real(25, 55), r.Real(-8, 8));
                }
            },
            (s, r) =>
            {
                Ground(s, 26);
                for (var x = 0.0; x < W; x += r.Real(70, 130))
                {
                    Hanging(s, x, r.Real(14, 24), r.Real(90, 200), r.Real(-6, 6));
                    // The foot at 20 lies below the ground top of 26, which hides the base of the
                    // spike.
                    Spike(s, x + 40, 20, r.Real(8, 14), r.Real(30, 70), r.Real(-4, 4));
                }
                Crystal(s, 180, 22, 60, -10);
                Crystal(s, 200, 22, 40, 8);
                Crystal(s, 470, 22, 50, 6);
            }),
        new(5, "Haunted Castle", Rgba.Hex(0x0e0a1e), Rgba.Hex(0x3a2458), Rgba.Hex(0x8a7aa8), Palette.Toxic, Palette.Gold, Palette.Toxic, FillPattern.Bricks,
            ["Tombstone", "Cross", "Candles", "DeadBush", "Skull", "Barrel", "Lamp", "Rock"],
            (s, r) =>
            {
                Disc(s, 160, 250, 50);
                Ridge(s, 100, 60, 3, 51);
                Castle(s, 420, 150, 70, r);
            },
            (s, r) =>
            {
                Ridge(s, 50, 40, 4, 52);
                for (var k = 0; k < 5; k++)
                {
                    DeadTree(s, 40 + k * 130 + r.Real(0, 40), 70, 110 + r.Real(0, 40), r);
                }
                for (var k = 0; k < 9; k++)
                {
                    // C# evaluates arguments left to right, so each stone draws its offset, its
                    // size and then its kind; roughly 40% become crosses.
                    Tombstone(s, 20 + k * 70 + r.Real(0, 20), 72, r.Real(12, 20), r.Real() < 0.4);
                }
            },
            (s, r) =>
            {
                Ground(s, 20);
                Fence(s, 20, 46, 12);
                DeadTree(s, 90, 20, 260, r);
                DeadTree(s, 470, 20, 220, r);
                Tombstone(s, 300, 20, 34, true);
            }),
        new(6, "Alien Ruins", Rgba.Hex(0x12062a), Rgba.Hex(0x5a1a6a), Rgba.Hex(0xe86ab8), Palette.Magenta, Palette.Cyan, Palette.Magenta, FillPattern.Hex,
            ["AlienPod", "Tentacle", "Crystal", "Glyph", "Rock", "Skull", "Pipe", "Bush"],
            (s, r) =>
            {
                Disc(s, 500, 260, 40);
                s.Ellipse(500, 260, 80, 8, -15, Material.Accent);
                // Repeats the disc over the ring, leaving the ring visible only outside the radius
                // of 40.
                s.Circle(500, 260, 40, Material.White);
                Disc(s, 120, 300, 10);
                Ridge(s, 90, 40, 4, 61);
                for (var x = 20.0; x < W; x += r.Real(60, 120))
                {
                    Spike(s, x, 100, r.Real(6, 12), r.Real(60, 170), r.Real(-10, 10));
                }
            },
            (s, r) =>
            {
                Ridge(s, 40, 40, 5, 62);
                Arch(s, 150, 60, 50, 60, 0);
                Arch(s, 420, 60, 40, 50, 0.4);
                for (var k = 0; k < 4; k++)
                {
                    s.Ellipse(80 + k * 160, 220 + r.Real(0, 50), r.Real(16, 26), r.Real(6, 10), 0, Material.Body);
                    // The negative height turns the spike downwards, from 210 to a tip at 180. It
                    // stays there while the ellipse above varies by up to 50.
                    Spike(s, 80 + k * 160, 210, 10, -30, 0);
                }
            },
            (s, r) =>
            {
                Ground(s, 24);
                for (var x = 10.0; x < W; x += r.Real(30, 70))
                {
                    AlienPlant(s, x, 20, r.Real(40, 120), r);
                }
                s.Rect(260, 20, 290, 150, Material.Body);
                s.Rect(252, 150, 298, 160, Material.Body);
            }),
        new(7, "Fortress", Rgba.Hex(0x1a1420), Rgba.Hex(0x6a2a30), Rgba.Hex(0xf08a4a), Palette.Pale, Palette.Red, Palette.Red, FillPattern.Blocks,
            ["Stake", "Banner", "Brazier", "Crate", "Barrel", "Rock", "Skull", "Sign"],
            (s, r) =>
            {
                Ridge(s, 90, 130, 4, 71, 0.6);
                for (var x = 10.0; x < W; x += r.Real(10, 30))
                {
                    // The ridge arguments must equal those of the Ridge call above, or the trees
                    // leave the slope. Subtracting 3 sinks the trunks into it.
                    Pine(s, x, RidgeAt(x, 90, 130, 4, 71, 0.6) - 3, r.Real(14, 26));
                }
                s.Rect(180, 180, 460, 230, Material.Body);
                Battlement(s, 180, 460, 230, 6);
                // Towers stand at 180, 273, 366 and 459, which puts the outer two on the ends of
                // the wall from 180 to 460.
                for (var k = 0; k < 4; k++)
                {
                    var x = 180 + k * 93;
                    s.Rect(x - 10, 180, x + 10, 260, Material.Body);
                    Battlement(s, x - 12, x + 12, 260, 4);
                    s.Rect(x - 1.5, 240, x + 1.5, 246, Material.Accent);
                }
            },
            (s, r) =>
            {
                s.Rect(-1, -1, W + 1, 110, Material.Body);
                Battlement(s, 0, W, 110, 10);
                for (var k = 0; k < 4; k++)
                {
                    var x = 80 + k * 160;
                    s.Rect(x - 20, 100, x + 20, 170, Material.Body);
                    Battlement(s, x - 22, x + 22, 170, 6);
                    // The pole is 5 units clear of the tower's side, and the cloth hangs between
                    // 136 and 158, above the wall top at 110.
                    Banner(s, x + 25, 60, 100);
                }
            },
            (s, r) =>
            {
                Ground(s, 22);
                for (var x = 0.0; x < W; x += 9)
                {
                    // Each stake is 8 wide at a pitch of 9, leaving a gap of 1. Tips end between
                    // 70 and 86.
                    Stake(s, x, 20, 50 + r.Real(0, 16), 4);
                }
                s.Rect(-1, 36, W + 1, 40, Material.Body);
                // Standing at 70, the bowl starts at 88, just above the tallest stake tip at 86.
                // The posts below end at 70 to carry the braziers.
                Brazier(s, 160, 70);
                Brazier(s, 480, 70);
                s.Rect(150, 20, 170, 70, Material.Body);
                s.Rect(470, 20, 490, 70, Material.Body);
            }),
    ];
}
