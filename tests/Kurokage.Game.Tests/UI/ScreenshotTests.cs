using System.Diagnostics;
using System.Numerics;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;
using Kurokage.Game.Settings;
using Kurokage.Game.Tests.Flow;
using StbImageSharp;

namespace Kurokage.Game.Tests.UI;

/// <summary>
/// The screens between levels, the pause menu, the settings (listening for a new key), the run timer and a dialog as a player sees them (and the loading screen's
/// end-of-game message): the game window under the display, stopped at the frame each
/// screen is up, saved as PNG. The pictures stay in Screenshots/ beside the test assembly for a person to look at.
/// </summary>
public class ScreenshotTests
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "Screenshots");

    [DisplayFact]
    public void The_main_loading_mission_mission_completed_pause_and_settings_screens_and_a_dialog_are_drawn_whole()
    {
        Directory.CreateDirectory(Folder);
        var newGame = FlowFixtures.Path("NewGame.input");
        // Each screen's main caption, where the template puts it, in the screens' cream or the rank's gold.
        Shot[] shots =
        [
            new("MainScreen", Game("--frames", "90"), new(540, 436, 200, 40), Cream),
            new("LoadingScreen", Game("--frames", "140", "--input", newGame), new(1070, 635, 160, 45), Cream),
            new("MissionCard", Game("--frames", "260", "--input", newGame), new(500, 620, 280, 65), Cream),
            new("MissionCompleted", Helper(MissionCompletedShot.Command), new(860, 340, 260, 75), Gold),
            new("PauseMenu", Game("--scene", "Level1_1", "--frames", "100", "--input", FlowFixtures.Path("Pause.input")), new(540, 150, 200, 60), Cream),
            new("SettingsRebinding", Game("--frames", "130", "--input", FlowFixtures.Path("Rebinding.input")), new(655, 506, 310, 28), Gold),
            new("RunTimer", Game("--scene", "Level1_1", "--frames", "200", "--input", FlowFixtures.Path("RunRight.input")), new(590, 28, 140, 44), Cream, Settings: "{ \"showTimer\": true }"),
            new("ExitDialog", Game("--frames", "110", "--input", FlowFixtures.Path("ExitDialog.input")), new(595, 305, 90, 45), Cream),
            new("ToBeContinued", Game("--frames", "305", "--seed", "1", "--input", FlowFixtures.Path("EndOfGame.input")), new(420, 615, 440, 60), Gold, NearTheEnd),
        ];
        var runs = Array.ConvertAll(shots, static shot => Task.Run(shot.Take));
        Task.WaitAll(runs);

        foreach (var shot in shots)
        {
            var (code, output) = runs[Array.IndexOf(shots, shot)].Result;
            Assert.True(code == 0, $"{shot.Name}: exit code {code}: {output}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot.File), ColorComponents.RedGreenBlue);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(DistinctColours(image) >= 16, $"{shot.Name} is (nearly) one flat colour");
            Assert.True(Count(image, shot.Caption, shot.Ink) >= 400, $"{shot.Name}: no caption drawn in {shot.Caption}");
        }
    }

    /// <summary>A save a few steps short of the last level's next-level portal, for the end of the game.</summary>
    private static readonly GameData NearTheEnd = new()
    {
        currentMission = MissionId.Mission7,
        currentLevel = SceneId.Level7_5,
        playerLastPosition = new VectorSerializable3(new Vector3(91f, 3.8f, 0f)),
    };

    private static readonly (int R, int G, int B) Cream = (242, 230, 201);
    private static readonly (int R, int G, int B) Gold = (232, 193, 90);

    /// <summary>Pixels of <paramref name="region"/> close to the text colour <paramref name="ink"/>.</summary>
    private static int Count(ImageResult image, Region region, (int R, int G, int B) ink)
    {
        var count = 0;
        for (var y = region.Y; y < region.Y + region.Height; y++)
        {
            for (var x = region.X; x < region.X + region.Width; x++)
            {
                var i = ((y * image.Width) + x) * 3;
                if (Math.Abs(image.Data[i] - ink.R) < 24 && Math.Abs(image.Data[i + 1] - ink.G) < 24 && Math.Abs(image.Data[i + 2] - ink.B) < 24)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>The real executable, told where to save its picture and its game.</summary>
    private static Func<string, string, string[]> Game(params string[] args) =>
        (screenshot, data) => [Path.Combine(AppContext.BaseDirectory, "Kurokage.dll"), .. args, "--screenshot", screenshot, "--data-dir", data];

    /// <summary>The test assembly's own program, for a scene the content does not have.</summary>
    private static Func<string, string, string[]> Helper(string command) =>
        (screenshot, data) => [typeof(HelperProgram).Assembly.Location, command, screenshot, data];

    private static int DistinctColours(ImageResult image)
    {
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            colours.Add((image.Data[i] << 16) | (image.Data[i + 1] << 8) | image.Data[i + 2]);
        }
        return colours.Count;
    }

    private readonly record struct Region(int X, int Y, int Width, int Height);

    private sealed record Shot(string Name, Func<string, string, string[]> Arguments, Region Caption, (int R, int G, int B) Ink, GameData? Saved = null, string? Settings = null)
    {
        public string File => Path.Combine(Folder, Name + ".png");

        public (int Code, string Output) Take()
        {
            var data = Path.Combine(Path.GetTempPath(), $"kurokage-shot-{Guid.NewGuid():N}");
            try
            {
                if (Saved is not null)
                {
                    new SaveSlot(data).SaveGame(Saved);
                }
                if (Settings is not null)
                {
                    Directory.CreateDirectory(data);
                    System.IO.File.WriteAllText(Path.Combine(data, PlayerSettings.FileName), Settings);
                }
                var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                foreach (var arg in Arguments(File, data))
                {
                    start.ArgumentList.Add(arg);
                }
                start.Environment["ALSOFT_DRIVERS"] = "null";
                using var process = Process.Start(start)!;
                // Software rendering at idle priority: the windows must not slow the timing tests of other assemblies.
                process.PriorityClass = ProcessPriorityClass.Idle;
                var output = process.StandardOutput.ReadToEndAsync();
                var error = process.StandardError.ReadToEndAsync();
                if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
                {
                    process.Kill(entireProcessTree: true);
                    return (-1, "timed out");
                }
                return (process.ExitCode, error.Result + output.Result[^Math.Min(2000, output.Result.Length)..]);
            }
            finally
            {
                if (Directory.Exists(data))
                {
                    Directory.Delete(data, recursive: true);
                }
            }
        }
    }
}
