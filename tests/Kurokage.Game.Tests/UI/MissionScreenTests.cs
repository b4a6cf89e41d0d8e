/*
 * Tests the card shown when a mission begins. Frames runs the ShowScreen routine to its end and
 * returns how many steps it took, which separates the full display from the shortened one on a
 * repeat.
 */
using Kurokage.Game.Flow;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.UI;

public class MissionScreenTests
{
    [Fact]
    public void A_missions_card_shows_its_title_and_picture_once_per_run_and_then_costs_one_frame()
    {
        using var game = GameWorld.AtStart();
        game.Open("Level3_1");
        var card = MissionScreen.instance!;

        var frames = Frames(game, card, MissionId.Mission3);

        Assert.Equal("Mission 3", card.missionText!.text);
        // Sprites are indexed by mission number. The null check that follows is needed because two
        // nulls would also count as the same.
        Assert.Same(card.missionSprites[3], card.missionBackground!.sprite);
        Assert.NotNull(card.missionBackground.sprite);
        // Three seconds up, then a fade-out of 20 steps; the fade-in runs beside the three seconds.
        Assert.InRange(frames, 180 + 20, 180 + 22);
        Assert.True(card.IsDestroyed);

        var again = MissionScreen.instance!;
        Assert.NotSame(card, again);
        Assert.Equal(1, Frames(game, again, MissionId.Mission3));
        Assert.True(again.IsDestroyed);
    }

    private static int Frames(GameWorld game, MissionScreen card, MissionId missionId)
    {
        var routine = card.StartRoutine(card.ShowScreen(missionId))!;
        var frames = 0;
        // The limit keeps a stuck routine from hanging the test.
        while (routine.IsRunning && frames < 1000)
        {
            game.Step();
            frames++;
        }
        // One more step, left out of the count, lets the card's destruction take effect before
        // callers check it.
        game.Step();
        return frames;
    }
}
