using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Themes;

/// <summary>
/// One mission's look: sky gradient (top, middle, horizon), the accent on its ground's top edge, the colour of
/// its lights, its hazard liquid, its masonry, its decorations and the three painters of its parallax layers.
/// </summary>
internal sealed record ThemeStyle(
    int Number,
    string Title,
    Rgba SkyTop,
    Rgba SkyMid,
    Rgba SkyHorizon,
    Rgba[] Cap,
    Rgba[] Lights,
    Rgba[] Hazard,
    FillPattern Fill,
    string[] Decorations,
    Action<Shape, Rng> Far,
    Action<Shape, Rng> Mid,
    Action<Shape, Rng> Near);
