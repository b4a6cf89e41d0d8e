using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters;

/// <summary>
/// One animation of a character: <see cref="Draw"/> paints frame <c>i</c> of <see cref="Frames"/> given its phase
/// <c>i / Frames</c>. A clip with <see cref="ReuseOf"/> set draws nothing and replays that clip's frames.
/// </summary>
internal sealed record ClipRecipe(string Name, int Fps, bool Loop, int Frames, Action<Shape, double>? Draw,
    FrameFx Fx = FrameFx.None, string? ReuseOf = null)
{
    public static ClipRecipe Alias(string name, string of, int fps, bool loop = true) => new(name, fps, loop, 0, null, ReuseOf: of);
}
