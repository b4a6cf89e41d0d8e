/*
 * Turns a character's clip recipes into atlas animations, in the order they are listed. A recipe
 * is either an alias, which registers another clip's frames under a new name, or is rendered frame
 * by frame through RenderFrame and then, if asked, a vanishing or dissolving effect. Recipes that
 * aren't aliases must have a Draw delegate.
 */
using Kurokage.ArtGen.Atlas;
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Characters;

/// <summary>Renders every clip of a <see cref="CharacterArt"/> into an atlas as "Name/Clip/i" with clip "Name/Clip".</summary>
internal static class CharacterRenderer
{
    public static void Render(CharacterArt art, AtlasContent atlas)
    {
        foreach (var clip in art.Clips)
        {
            var clipName = $"{art.Name}/{clip.Name}";
            // The source clip is looked up in the atlas, so it has to be listed before its alias.
            if (clip.ReuseOf is not null)
            {
                atlas.AddClip(clipName, clip.Fps, clip.Loop, atlas.Clip($"{art.Name}/{clip.ReuseOf}").Frames);
                continue;
            }
            var frames = new List<Bitmap>(clip.Frames);
            for (var i = 0; i < clip.Frames; i++)
            {
                var phase = i / (double)clip.Frames;
                // Clips with an effect hold the drawing at phase 0, so only the effect changes
                // between frames.
                var frame = RenderFrame(art, clip.Draw!, clip.Fx == FrameFx.None ? phase : 0);
                // Appear is Vanish run backwards: with six frames the amounts go 5/6, 4/6, down to
                // 0, ending on the intact figure.
                frames.Add(clip.Fx switch
                {
                    // The last frame of a vanishing clip keeps a trace (embers, a seam), so no frame is blank.
                    FrameFx.Dissolve => FrameEffects.Dissolve(frame, phase, art.Accent, Rng.For(clipName)),
                    FrameFx.Vanish => FrameEffects.Vanish(frame, phase, art.Accent),
                    FrameFx.Appear => FrameEffects.Vanish(frame, 1 - (i + 1) / (double)clip.Frames, art.Accent),
                    _ => frame,
                });
            }
            atlas.AddAnimation(clipName, clip.Fps, clip.Loop, frames, art.PivotX, art.PivotY);
        }
    }

    /// <summary>
    /// Draws on a fresh shape for each frame. The base is set before the delegate runs because
    /// drawing code may read BaseScale to keep the character's scale when it sets its own tilt.
    /// </summary>
    public static Bitmap RenderFrame(CharacterArt art, Action<Shape, double> draw, double phase)
    {
        var shape = new Shape(art.Width, art.Height, art.OriginX, art.OriginY);
        shape.SetBase(0, 0, 0, art.Scale);
        draw(shape, phase);
        return SilhouetteShader.Render(shape, art.Accent);
    }
}
