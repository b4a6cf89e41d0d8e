using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters;

/// <summary>
/// The clip set every enemy and boss has — Idle, Move, Attack, Hurt, Death — plus its own extra states.
/// Hurt, when the creature draws none, is its idle pose knocked back; Death always burns the hurt pose away.
/// </summary>
internal static class Clips
{
    public static List<ClipRecipe> Standard(CreatureDraw draw, bool drawsHurt, IEnumerable<ClipRecipe> extras, int moveFrames = 6, int moveFps = 10)
    {
        void Hurt(Shape s, double t)
        {
            if (drawsHurt)
            {
                draw(s, "Hurt", t);
                return;
            }
            s.SetBase(-1.5 * s.BaseScale, 0, 9 - 4 * t, s.BaseScale);
            draw(s, "Idle", 0.25);
        }
        var list = new List<ClipRecipe>
        {
            new("Idle", 6, true, 4, (s, t) => draw(s, "Idle", t)),
            new("Move", moveFps, true, moveFrames, (s, t) => draw(s, "Move", t)),
            new("Attack", 12, false, 5, (s, t) => draw(s, "Attack", t)),
            new("Hurt", 10, false, 2, Hurt),
            new("Death", 12, false, 8, (s, _) => Hurt(s, 1), FrameFx.Dissolve),
        };
        list.AddRange(extras);
        return list;
    }

    /// <summary>A state that teleports: out (vanish) and back in (appear), drawn from the idle pose.</summary>
    public static IEnumerable<ClipRecipe> Teleport(CreatureDraw draw, string name = "Teleport")
    {
        yield return new ClipRecipe(name, 14, false, 6, (s, _) => draw(s, "Idle", 0), FrameFx.Vanish);
        yield return new ClipRecipe(name + "In", 14, false, 6, (s, _) => draw(s, "Idle", 0), FrameFx.Appear);
    }

    public static ClipRecipe Extra(CreatureDraw draw, string name, int frames, int fps, bool loop) =>
        new(name, fps, loop, frames, (s, t) => draw(s, name, t));
}
