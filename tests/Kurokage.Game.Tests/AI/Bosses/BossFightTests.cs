/*
 * Plays whole boss fights from recorded input and checks what a win leaves behind. For each arena
 * the script is loaded, the scene opened and the world stepped until the game manager reports the
 * mission completed, with a frame limit and a check that the ninja lives. Afterwards the boss must
 * be gone, the portals open, the death saved and the result screen filled in. The seed is fixed,
 * so a change in game behaviour can make a script miss.
 */
using System.Runtime.CompilerServices;
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Game.AI.Bosses;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.AI.Bosses;

/// <summary>Every boss is beaten in its arena by its committed script, from a fresh save, as a player would.</summary>
public class BossFightTests
{
    /// <summary>
    /// 14,400 frames, which is four minutes at 60 frames a second.
    /// </summary>
    private const int MaxFrames = 60 * 240;

    [Theory]
    [InlineData("ArenaMartialBoss", FinalBossId.MartialBoss, 1)]
    [InlineData("ArenaRinoBoss", FinalBossId.RinoBoss, 2)]
    [InlineData("ArenaHeavyArmorBoss", FinalBossId.HeavyArmorBoss, 3)]
    [InlineData("ArenaAbominationBoss", FinalBossId.AbominationBoss, 3)]
    [InlineData("ArenaIceWomanBoss", FinalBossId.IceWomanBoss, 4)]
    [InlineData("ArenaGhostWarriorBoss", FinalBossId.GhostWarriorBoss, 5)]
    public void The_committed_script_beats_the_boss_and_completes_the_mission(string arena, FinalBossId bossId, int mission)
    {
        // As the headless host starts a scene: seed 1, the scene's own game manager, the script from the first frame.
        using var game = GameWorld.AtStart(seed: 1);
        game.World.Input.Script = ScriptedInput.Load(TestDataFile(arena + ".input"));
        game.Open(arena);
        var boss = SceneObject.FindObjectOfType<FinalBossBehaviour>()!;
        Assert.Equal(bossId, boss.finalBossId);
        var portals = new List<ScenePortal>();
        SceneObject.FindObjectsOfType(portals);
        var next = portals.Find(static p => p.portalType == PortalType.NextLevelPortal)!;
        var shutDuringFight = false;

        var frames = 0;
        for (; frames < MaxFrames && GameManager.instance!.gameState != GameState.MissionCompleted; frames++)
        {
            Assert.True(NinjaController.existing is { playerIsDead: false }, $"the ninja died at frame {frames}");
            game.Step();
            // Remembers whether the way on was seen shut while the boss lived. The first 150
            // frames are skipped because the fight is announced, and the portals shut, only about
            // 120 frames in.
            shutDuringFight |= frames > 150 && boss != null && !next.active;
        }

        Assert.True(frames < MaxFrames, "the script did not beat the boss in " + MaxFrames + " frames");
        Assert.True(shutDuringFight);
        // A few more steps let the boss be removed and the screen show its texts before they are
        // checked.
        game.Step(5);
        Assert.True(boss == null);
        Assert.All(portals, static p => Assert.True(p.active));
        Assert.True(game.Slot.LoadFinalBossState(bossId) is { dead: true });
        var screen = SceneObject.FindObjectOfType<MissionCompletedScreen>()!;
        Assert.Matches("^RANK [A-F]$", screen.rankText!.text);
        Assert.Equal($"Mission {mission} Completed", screen.missionText!.text);
    }

    /// <summary>
    /// The compiler fills in this source's own path, so the scripts are found whatever the working
    /// directory: two folders up, then TestData.
    /// </summary>
    private static string TestDataFile(string name, [CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "TestData", name));
}
