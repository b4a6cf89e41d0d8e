/*
 * Measures how many frames a canvas group's alpha takes to reach 1 and then return to 0 at several
 * fade speeds. Each routine is started by hand, and FramesUntil steps the world until the end
 * value is reached, checking the range on the way.
 */
using Kurokage.Engine;
using Kurokage.Engine.UI;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI;

namespace Kurokage.Game.Tests.UI;

public class CanvasFadeTests
{
    /// <summary>
    /// The step count is one divided by the speed, rounded up: 1 / 0.08 is 12.5, so 13 steps.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 10)]
    [InlineData(0.08f, 13)]
    [InlineData(0.05f, 20)]
    [InlineData(0.04f, 25)]
    [InlineData(0.03f, 34)]
    public void A_fade_takes_one_step_per_frame_and_as_many_steps_as_its_speed_fits_in_one(float fadeSpeed, int steps)
    {
        using var game = GameWorld.AtStart();
        var holder = new SceneObject("Screen");
        var group = holder.AddComponent<CanvasGroup>();
        var fade = holder.AddComponent<CanvasFade>();
        fade.fadeSpeed = fadeSpeed;

        fade.StartRoutine(fade._FadeIn());
        Assert.Equal(steps, FramesUntil(game, () => group.alpha >= 1f));
        Assert.Equal(1f, group.alpha);

        fade.StartRoutine(fade._FadeOut());
        Assert.Equal(steps, FramesUntil(game, () => group.alpha <= 0f));
        Assert.Equal(0f, group.alpha);
    }

    /// <summary>The frames a fade spans until <paramref name="done"/>, counting the one it started in.</summary>
    private static int FramesUntil(GameWorld game, Func<bool> done)
    {
        var group = SceneObject.FindObjectOfType<CanvasGroup>()!;
        var frames = 1;
        // The cap turns a fade that never ends into a wrong count instead of a hang.
        for (; !done() && frames < 1000; frames++)
        {
            game.Step();
            Assert.InRange(group.alpha, 0f, 1f);
        }
        return frames;
    }
}
