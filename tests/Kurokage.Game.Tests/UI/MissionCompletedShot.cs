using System.Numerics;
using Kurokage.Desktop.Hosting;
using Kurokage.Engine;
using Kurokage.Engine.Scenes;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Tests.UI;

/// <summary>
/// <c>mission-completed-shot PNG DATA_FOLDER</c>: the game window over a last level of mission 1 whose boss dies
/// after a second, with the statistics of a played mission, saving the frame the mission-completed screen is up.
/// There is no boss in the levels yet, so the scene is built here and the boss's death is its broadcast.
/// </summary>
internal static class MissionCompletedShot
{
    public const string Command = "mission-completed-shot";

    public const int BossDiesAtFrame = 60;

    /// <summary>A second after the boss died: the screen has faded in (speed 0.04).</summary>
    public const int Frames = BossDiesAtFrame + 60;

    public static int Run(string screenshot, string dataFolder) =>
        new HostRunner(Console.Out, Console.Error, scenes: new BossLevel()).Run(
            ["--scene", nameof(SceneId.Level1_4), "--frames", $"{Frames}", "--screenshot", screenshot, "--data-dir", dataFolder]);

    private sealed class BossLevel : ISceneSource
    {
        public bool Exists(string sceneName) => sceneName == nameof(SceneId.Level1_4);

        public void Populate(string sceneName, Scene scene)
        {
            SceneObject.Instantiate(World.Current.Content.LoadTemplate("UI/MenuCamera"), Vector3.Zero);
            new SceneObject("Boss").AddComponent<DyingBoss>();
        }
    }

    private sealed class DyingBoss : Component
    {
        protected override void Tick()
        {
            if (World.Current.Time.Frame != BossDiesAtFrame || GameManager.instance is not { currentRecord: { } record })
            {
                return;
            }
            (record.timePlaying, record.killedEnemies, record.playerDeaths) = (95.5f, 7, 2);
            Broadcast<IFinalBossStateReporter>.Send(static r => r.FinalBossWasKilled());
        }
    }
}
