/*
 * Checks that a recorded level can be written to text, parsed and played again with the same
 * outcome. Each test builds a small world from scenes made in code, goes from Level1_1 to Level1_2
 * as a player would, and steps the game until the recorder or the replay player is done. Play
 * supplies the input for the recording, and Saved reads the mission record back through the save
 * slot, so both runs are compared on what they would store.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Replays;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Replays;

public class ReplayTests
{
    [Fact]
    public void A_level_recorded_in_one_run_plays_back_in_another_to_the_same_place_and_record()
    {
        string file;
        Vector3 recordedAt;
        MissionRecordData recorded;
        // The recording world uses seed 3 and the playback world 99, so equal results cannot come
        // from both worlds having been started alike.
        using (var game = GameWorld.AtStart(seed: 3, scenes: Levels()))
        {
            game.Open(nameof(SceneId.Level1_1));
            game.Seconds(0.5f);
            SceneHelper.instance!.LoadScene(SceneId.Level1_2);
            // Input must wait until the new level is active and in game, or part of the run would
            // fall into the load.
            Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene.Name == nameof(SceneId.Level1_2) && game.Manager.InGameState(), 10f));
            Play(game);
            // The recording has to be finished before its file is read.
            ReplayRecorder.existing!.Finish();
            recordedAt = NinjaController.instance!.Transform.Position;
            recorded = Saved(game);
            file = File.ReadAllText(ReplayRecorder.PathOf(game.DataFolderPath, SceneId.Level1_2));
        }
        // Guards the comparison below: a run without a kill would match too easily and prove
        // little about combat.
        Assert.True(recorded.killedEnemies >= 1, "the run should kill the soldier");

        using (var game = GameWorld.AtStart(seed: 99, scenes: Levels()))
        {
            game.Open(nameof(SceneId.Level1_1));
            var player = ReplayPlayer.Play(ReplayFile.Parse(file, "replay"), game.Manager.versionGame)!;
            Assert.True(game.StepUntil(() => player.IsFinished, 30f));

            // Compared without a tolerance, as is the playing time below: a replay that drifts by
            // a single float step fails.
            Assert.Equal(recordedAt, NinjaController.instance!.Transform.Position);
            var replayed = Saved(game);
            Assert.Equal((recorded.killedEnemies, recorded.playerDeaths, recorded.timePlaying), (replayed.killedEnemies, replayed.playerDeaths, replayed.timePlaying));
        }
    }

    [Fact]
    public void A_replay_of_another_version_says_so_and_still_plays()
    {
        using var game = GameWorld.AtStart(scenes: Levels());
        game.Open(nameof(SceneId.Level1_1));
        // Goes through ToText and Parse, so the header is tested as a file would carry it. Version
        // 0.9 differs from the 1.0 given to Play, and the script is a single line that holds the
        // stick to the right.
        var replay = new ReplayFile { Version = "0.9", Level = SceneId.Level1_2, From = SceneId.Level1_1, Seed = 5, Frames = 120, Health = 3, Script = "10 Horizontal 1\n" };
        // Taken before playback, so that only console lines written by this replay are searched.
        var mark = EngineConsole.LineCount;

        var player = ReplayPlayer.Play(ReplayFile.Parse(replay.ToText(), "replay"), "1.0")!;
        Assert.True(game.StepUntil(() => player.IsPlaying, 10f));
        Assert.Equal(3, NinjaController.instance!.health);
        Assert.True(game.StepUntil(() => player.IsFinished, 10f));

        Assert.Contains(EngineConsole.LinesSince(mark), static line => line.Contains("recorded by version 0.9, this is 1.0", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are an empty text, a script line with no header before it, and a header whose
    /// level is not a SceneId.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("10 Jump 1\n")]
    [InlineData("# kurokage replay\n# version 1.0\n# level Nowhere\n")]
    public void A_file_that_is_not_a_replay_is_refused_with_a_reason(string text)
    {
        Assert.Throws<FormatException>(() => ReplayFile.Parse(text, "broken.replay"));
    }

    /// <summary>Faces the soldier, cuts whenever it is within reach until it dies, then jumps and runs about: a run that touches physics, combat and an enemy.</summary>
    private static void Play(GameWorld game)
    {
        // The ninja spawns at x 5 and the soldier at 6.5, so three steps to the right are enough
        // to face it.
        game.Pad.Horizontal = 1;
        game.Step(3);
        game.Pad.Horizontal = 0;
        var soldier = SceneObject.FindObjectOfType<EnemyBehaviour>()!;
        var ninja = NinjaController.instance!;
        // The 40 rounds of a quarter second bound the fight to about ten seconds; a soldier that
        // survives ends the loop and is caught by the kill count in the test.
        for (var i = 0; i < 40 && !soldier.IsDestroyed; i++)
        {
            if (MathF.Abs(soldier.Transform.Position.X - ninja.Transform.Position.X) < 1.6f)
            {
                game.Tap(Key.X);
            }
            game.Seconds(0.25f);
        }
        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);
        game.Seconds(0.8f);
        game.Pad.Horizontal = -1;
        game.Seconds(0.7f);
        game.Pad.ReleaseAll();
        game.Seconds(0.5f);
    }

    /// <summary>
    /// Saves first and then loads from the slot, so the record has passed through the save file and
    /// is not the live object.
    /// </summary>
    private static MissionRecordData Saved(GameWorld game)
    {
        game.Manager.SaveGame();
        return game.Slot.LoadGame().GetCurrentRecord(MissionId.Mission1);
    }

    private static CodeScenes Levels() => new CodeScenes()
        .Add(nameof(SceneId.Level1_1), () =>
        {
            GameWorld.Block(-30, -1, 30, 0);
            SceneObject.Instantiate(World.Current.Content.LoadTemplate("Camera/MainCamera"), new Vector3(0f, 4f, 0f));
            SceneObject.Instantiate(World.Current.Content.LoadTemplate("Player/Ninja"), new Vector3(2f, 1f, 0f));
        })
        .Add(nameof(SceneId.Level1_2), () =>
        {
            GameWorld.Block(-30, -1, 60, 0);
            SceneObject.Instantiate(World.Current.Content.LoadTemplate("Camera/MainCamera"), new Vector3(0f, 4f, 0f));
            // The return portal names this marker as its spawn position, which is where a ninja
            // arriving from Level1_1 is placed.
            var marker = new SceneObject("Spawn");
            marker.Transform.Position = new Vector3(5f, 1f, 0f);
            var portal = new SceneObject("Portal").AddComponent<ScenePortal>();
            portal.portalType = PortalType.ReturnPortal;
            portal.spawnPosition = marker;
            SceneObject.Instantiate(World.Current.Content.LoadTemplate("Enemies/KatanaSoldier"), new Vector3(6.5f, 0f, 0f));
        });
}
