/*
 * Exercises the modal dialog: its layout, the order its builder calls need, the timing of its
 * unfolding and folding, and its answers to buttons and keys. Each test builds a dialog on a fresh
 * canvas, shows it and advances simulated time, then reads IsOpen and the vertical scale. Text and
 * buttons are set before ShowDialog, with the message ahead of the buttons because setting it
 * hides them.
 */
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Engine.UI;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI.Dialogs;

namespace Kurokage.Game.Tests.UI;

public class DialogUITests
{
    /// <summary>
    /// Slightly longer than the unfolding takes, so a dialog has settled once this has passed.
    /// </summary>
    private const float FoldSeconds = 0.5f;

    [Fact]
    public void A_built_dialog_is_closed_and_fills_the_canvas_width_between_its_margins()
    {
        using var game = GameWorld.Create();
        var dialog = Build();
        game.Step();

        Assert.False(dialog.IsOpen);
        Assert.Same(dialog.Transform.Children[0].SceneObject, dialog.container);
        var rect = dialog.GetComponent<RectTransform>()!.CanvasRect;
        // The height is what the two margins leave of 720: 720 - 74.42072 - 203.0207 is about
        // 442.56.
        Assert.Equal((0f, 203.0207f, 1280f, 720f - 74.42072f - 203.0207f), (rect.X, rect.Y, rect.Width, rect.Height), Tolerance);
    }

    [Fact]
    public void The_message_hides_both_buttons_so_buttons_come_after_it()
    {
        using var game = GameWorld.Create();
        // The positive button is set first on purpose: SetMessage must hide it again.
        var dialog = Build().SetPositiveButton("Yes", null).SetMessage("Quit?");
        Assert.False(dialog.positiveButton!.SceneObject.ActiveSelf);
        Assert.False(dialog.negativeButton!.SceneObject.ActiveSelf);

        dialog.SetTitle("Title").SetNegativeButton("No", null);

        Assert.Equal(("Quit?", "Title", "No"), (dialog.messageText!.text, dialog.titleText!.text, dialog.negativeButtonText!.text));
        Assert.False(dialog.positiveButton.SceneObject.ActiveSelf);
        Assert.True(dialog.negativeButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Showing_unfolds_in_about_0_43_s_and_a_button_runs_its_callback_only()
    {
        using var game = GameWorld.Create();
        var answers = new List<string>();
        var dialog = Build().SetMessage("Quit?").SetPositiveButton("Yes", () => answers.Add("yes")).SetNegativeButton("No", null);

        dialog.ShowDialog();
        Assert.True(dialog.IsOpen);
        // The first frame of unfolding has run inside ShowDialog, before any step. At 2.3 per
        // second, 26 frames give a scale of about 0.997 and 27 give 1.035, which is why the last
        // range below reaches a little past one.
        Assert.Equal(2.3f / 60f, dialog.Transform.LocalScale.Y, 0.001f);
        game.Seconds(0.4f);
        Assert.InRange(dialog.Transform.LocalScale.Y, 0.9f, 0.99f);
        game.Seconds(0.05f);
        Assert.InRange(dialog.Transform.LocalScale.Y, 1f, 1.04f);

        // The negative button has a null callback, so this click must do nothing. Neither click
        // closes the dialog; that is left to the callback.
        dialog.OnNegativeButtonClick();
        dialog.OnPositiveButtonClick();
        game.Seconds(FoldSeconds);

        Assert.Equal(["yes"], answers);
        Assert.True(dialog.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancel_folds_the_dialog_unless_a_cancel_callback_takes_it(bool withCallback)
    {
        using var game = GameWorld.Create();
        var cancelled = 0;
        var dialog = Build().SetMessage("Quit?");
        if (withCallback)
        {
            dialog.SetCancelButton(() => cancelled++);
        }
        dialog.ShowDialog();
        game.Seconds(FoldSeconds);

        // Esc is the cancel action.
        game.Tap(Key.Escape);
        // Leaves time for the folding to finish, since without a callback IsOpen is expected to be
        // false only afterwards.
        game.Seconds(FoldSeconds);

        Assert.Equal((withCallback ? 1 : 0, withCallback), (cancelled, dialog.IsOpen));
    }

    [Fact]
    public void Showing_while_it_folds_away_keeps_it_open_and_hiding_while_it_unfolds_closes_it()
    {
        using var game = GameWorld.Create();
        var dialog = Build().SetMessage("Quit?");
        dialog.ShowDialog();
        game.Seconds(FoldSeconds);

        dialog.HideDialog();
        // Short enough to catch the dialog halfway through folding. The full second after the next
        // ShowDialog would let a leftover fold close it, if showing did not cancel that fold.
        game.Seconds(0.2f);
        dialog.ShowDialog();
        game.Seconds(1f);
        Assert.True(dialog.IsOpen);
        Assert.True(dialog.Transform.LocalScale.Y >= 1f);

        // Three opposite requests, each 0.1 seconds after the last, interrupt one another; the
        // final one decides the outcome.
        dialog.HideDialog();
        game.Seconds(0.1f);
        dialog.ShowDialog();
        game.Seconds(0.1f);
        dialog.HideDialog();
        game.Seconds(1f);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void It_unfolds_and_answers_while_the_game_is_paused()
    {
        using var game = GameWorld.Create();
        var answered = false;
        var dialog = Build().SetMessage("Quit?").SetPositiveButton("Yes", () => answered = true);
        // Paused before showing, so the whole animation and the key press have to work without
        // game time.
        game.World.Paused = true;

        dialog.ShowDialog();
        game.Seconds(FoldSeconds);
        // Yes is the only visible button, as the message hid both and only the positive one was
        // set afterwards.
        game.Tap(Key.Enter);

        Assert.True(dialog.Transform.LocalScale.Y >= 1f);
        Assert.True(answered);
    }

    private static readonly FloatTuple Tolerance = new();

    private static DialogUI Build()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        return DialogUI.Builder(canvas)!;
    }

    /// <summary>Compares rectangles to a hundredth of a pixel.</summary>
    private sealed class FloatTuple : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f
            && Math.Abs(a.Item3 - b.Item3) < 0.01f && Math.Abs(a.Item4 - b.Item4) < 0.01f;

        /// <summary>
        /// Values equal within the tolerance must share a hash code, and a constant is a simple way
        /// to guarantee that.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
