/*
 * Checks that a failed write of progress or settings raises the on-screen notice, and that a
 * successful one does not. The failing cases put a plain file where the data folder belongs,
 * trigger a save, and read SaveNotice.instance. The file has to be removed again whatever the
 * asserts do.
 */
using Kurokage.Game.Flow;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.UI;

public class SaveNoticeTests
{
    [Fact]
    public void A_save_that_cannot_be_written_is_shown_for_a_few_seconds_while_the_game_goes_on()
    {
        using var game = GameWorld.AtStart();
        game.Open(nameof(SceneId.Level1_1));
        game.Seconds(1f);
        // A data folder that is a file: nothing can be written under it.
        File.WriteAllText(game.DataFolderPath, "");
        try
        {
            game.Manager.SaveGame();
            var notice = SaveNotice.instance!;
            Assert.True(notice.IsShowing);
            Assert.Equal("Progress could not be saved", notice.noticeText!.text);

            // The wait follows the notice's own duration, with a tenth of a second to spare.
            game.Seconds(notice.showSeconds + 0.1f);

            Assert.False(notice.IsShowing);
            Assert.True(game.Manager.InGameState());
        }
        finally
        {
            // Runs before the game world is disposed, since the using declaration sits outside the
            // try.
            File.Delete(game.DataFolderPath);
        }
    }

    [Fact]
    public void Settings_that_cannot_be_written_say_so_on_screen()
    {
        using var game = GameWorld.AtStart();
        game.Open("MainScreen");
        File.WriteAllText(game.DataFolderPath, "");
        try
        {
            var screen = SettingsScreen.instance!;
            screen.Open(null);
            // A click on a toggle saves at once, so no step is needed before the notice is up.
            screen.toggles[1].Click();

            Assert.True(SaveNotice.instance!.IsShowing);
            Assert.Equal(SaveNotice.SettingsNotSaved, SaveNotice.instance.noticeText!.text);
        }
        finally
        {
            File.Delete(game.DataFolderPath);
        }
    }

    [Fact]
    public void A_save_that_is_written_shows_nothing()
    {
        using var game = GameWorld.AtStart();
        game.Open(nameof(SceneId.Level1_1));
        game.Seconds(1f);

        game.Manager.SaveGame();

        // The pattern also fails on null, so the notice must exist and be hidden.
        Assert.True(SaveNotice.instance is { IsShowing: false });
    }
}
