/*
 * Starts Kurokage.dll as a separate process and judges the PNG it saves by its size, its number of
 * distinct colours or the colour of chosen pixels. Run passes the content and data folders in the
 * child's environment and returns the exit code with the joined output. Most tests start a process
 * of their own; those over the developer scenes take theirs from ContentSceneShots, a class
 * fixture that starts its runs in its constructor. The pixel helpers expect images decoded to
 * three bytes a pixel, row by row from the top.
 */
using System.Diagnostics;
using StbImageSharp;

namespace Kurokage.Desktop.Tests.Window;

/// <summary>The real executable, run as a player would, over the fixture content's Tiny map and the game's own scenes.</summary>
public class ExecutableTests(ExecutableTests.ContentSceneShots shots) : IClassFixture<ExecutableTests.ContentSceneShots>
{
    [DisplayFact]
    public void The_executable_plays_a_map_for_a_few_frames_and_saves_a_screenshot()
    {
        // The GUID keeps apart runs that go on at the same time. The folder is both the data
        // folder and the place of the screenshot, and is deleted even when an assertion fails.
        var folder = Path.Combine(Path.GetTempPath(), $"kurokage-exe-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var screenshot = Path.Combine(folder, "shot.png");
            var (code, output) = Run(FixtureScenes.ContentRoot, folder, "--scene", "Tiny", "--frames", "10", "--screenshot", screenshot);

            // Assert.True is used for its message, which shows what the process printed when it
            // failed.
            Assert.True(code == 0, $"exit code {code}: {output}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlue);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(DistinctColours(image) >= 4, "the screenshot is (nearly) one flat colour");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayFact]
    public void A_level_map_shows_the_whole_level_at_one_pixel_per_tile_pixel()
    {
        using var folder = new Hosting.TempFolder();
        var file = Path.Combine(folder.Path, "map.png");
        var (code, output) = Run(GameContent, folder.Path, "--map", "Level1_2", file);

        Assert.True(code == 0, $"exit code {code}: {output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
        using var level = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(GameContent, "Scenes", "Level1_2.tmj")));
        // The map file counts its size in tiles, and a tile is 32 pixels, so a level 100 tiles
        // wide must give a picture 3200 pixels wide. Reading the size from the file lets the level
        // grow without a change here.
        var tiles = (level.RootElement.GetProperty("width").GetInt32(), level.RootElement.GetProperty("height").GetInt32());
        Assert.Equal((tiles.Item1 * 32, tiles.Item2 * 32), (image.Width, image.Height));
        Assert.True(DistinctColours(image) >= 32, "the map looks nearly flat");
    }

    /// <summary>
    /// The committed overview sheet is what the levels draw today, give or take a driver's rounding: a level changed
    /// without refreshing the sheet fails here.
    /// </summary>
    [DisplayFact]
    public void The_overview_sheet_of_every_level_is_up_to_date()
    {
        using var folder = new Hosting.TempFolder();
        var file = Path.Combine(folder.Path, "Overview.png");
        var (code, output) = Run(GameContent, folder.Path, "--map", "levels", file, "--map-scale", "1/8");

        Assert.True(code == 0, $"exit code {code}: {output}");
        var fresh = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
        var committed = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(GameContent, "Scenes", "Overview.png")), ColorComponents.RedGreenBlue);
        const string refresh = "content/Scenes/Overview.png is out of date: ./play --map levels content/Scenes/Overview.png --map-scale 1/8";
        // The sizes are compared first because the loop below uses the same offsets in both
        // images.
        Assert.True((fresh.Width, fresh.Height) == (committed.Width, committed.Height), refresh);
        var differing = 0;
        for (var i = 0; i < fresh.Data.Length; i += 3)
        {
            // A pixel's distance is its largest difference in one channel: (10, 0, 0) against (30,
            // 5, 0) gives 20, which is within the 24 allowed.
            var distance = Math.Max(Math.Abs(fresh.Data[i] - committed.Data[i]), Math.Max(Math.Abs(fresh.Data[i + 1] - committed.Data[i + 1]), Math.Abs(fresh.Data[i + 2] - committed.Data[i + 2])));
            differing += distance > 24 ? 1 : 0;
        }
        // Fewer than one pixel in 500 may differ: a sheet of 1000 by 500 pixels has to stay below
        // 1000 differing ones.
        Assert.True(differing < fresh.Width * fresh.Height / 500, $"{differing} pixels differ. {refresh}");
    }

    /// <summary>
    /// Searches upward from the test's output folder with no environment value, so the tests must
    /// run from inside a tree that has the content folder.
    /// </summary>
    private static string GameContent => Kurokage.Desktop.Hosting.ContentFolder.Find(AppContext.BaseDirectory, environmentValue: null, out _)!;

    /// <summary>The developer scenes that show the engine, the level objects, the arsenal, the enemies and every theme's art.</summary>
    public static readonly TheoryData<string> ContentScenes =
        ["Sandbox", "Playground", "Armory", "Bestiary", "Horde", "ArenaMartialBoss", "ArenaRinoBoss", "ArenaHeavyArmorBoss", "ArenaAbominationBoss", "ArenaIceWomanBoss", "ArenaGhostWarriorBoss", "Gallery1", "Gallery2", "Gallery3", "Gallery4", "Gallery5", "Gallery6", "Gallery7"];

    /// <summary>Each developer scene draws a full, varied frame.</summary>
    [DisplayTheory]
    [MemberData(nameof(ContentScenes))]
    public void The_game_content_scenes_draw_a_full_frame(string scene)
    {
        // Waits for that scene's run to end. The bytes are empty when no screenshot was written,
        // so the exit code is checked before they are decoded.
        var (code, output, screenshot) = shots.Of(scene);

        Assert.True(code == 0, $"exit code {code}: {output}");
        var image = ImageResult.FromMemory(screenshot, ColorComponents.RedGreenBlue);
        Assert.True(DistinctColours(image) >= 32, $"{scene} looks nearly flat");
        // The output joins stdout and stderr, so a "not found" on either of them fails the scene.
        Assert.DoesNotContain("not found", output, StringComparison.Ordinal);
    }

    /// <summary>The armory in its first seconds: several stands firing, their shots and muzzle flashes glowing.</summary>
    [DisplayFact]
    public void The_armory_shows_its_stands_firing_with_glowing_shots()
    {
        // Shares the run already made for the scene theory instead of starting another.
        var (code, output, screenshot) = shots.Of("Armory");

        Assert.True(code == 0, $"exit code {code}: {output}");
        var image = ImageResult.FromMemory(screenshot, ColorComponents.RedGreenBlue);
        // Additive gold cores burn near white; the foundry's sky and windows stay well below (its gallery has ~180).
        var glowing = 0;
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            // Blue is left out of the test: (255, 230, 120) counts as glowing, (255, 215, 120)
            // does not.
            glowing += image.Data[i] >= 240 && image.Data[i + 1] >= 225 ? 1 : 0;
        }
        Assert.True(glowing >= 400, $"{glowing} glowing pixels");
    }

    /// <summary>
    /// The developer scenes' runs, all started at once: each plays 90 frames in real time, so one after another they
    /// would take most of the test run's time.
    /// </summary>
    public sealed class ContentSceneShots
    {
        /// <summary>
        /// Keyed by scene name, filled only in the constructor and only read after that; it stays
        /// empty when DISPLAY is not set.
        /// </summary>
        private readonly Dictionary<string, Task<(int Code, string Output, byte[] Screenshot)>> _runs = [];

        public ContentSceneShots()
        {
            // This is the same condition that makes DisplayTheory skip its cases. The two must
            // agree, because Of throws for a scene whose run was never started.
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                return;
            }
            var content = GameContent;
            foreach (var scene in ContentScenes)
            {
                _runs[scene] = Task.Run(() => Shoot(content, scene));
            }
        }

        /// <summary>
        /// Blocks until the run has ended. Later calls get the same result, and an exception from
        /// Shoot comes out wrapped in an AggregateException.
        /// </summary>
        public (int Code, string Output, byte[] Screenshot) Of(string scene) => _runs[scene].Result;

        private static (int Code, string Output, byte[] Screenshot) Shoot(string content, string scene)
        {
            var folder = Path.Combine(Path.GetTempPath(), $"kurokage-exe-{Guid.NewGuid():N}");
            Directory.CreateDirectory(folder);
            try
            {
                var screenshot = Path.Combine(folder, scene + ".png");
                var (code, output) = Run(content, folder, "--scene", scene, "--frames", "90", "--screenshot", screenshot);
                // The bytes are read here because the folder is gone once the finally block has
                // run. A missing file gives an empty array, so the caller can still report the
                // exit code and output.
                return (code, output, File.Exists(screenshot) ? File.ReadAllBytes(screenshot) : []);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>Mid-ride over the harbour, the ninja tilting the ferry: the vehicles' blue jets burn under them.</summary>
    [DisplayFact]
    public void A_frame_mid_ride_shows_the_vehicle_flames_burning()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"kurokage-exe-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var content = Kurokage.Desktop.Hosting.ContentFolder.Find(AppContext.BaseDirectory, environmentValue: null, out _)!;
            var screenshot = Path.Combine(folder, "ride.png");
            // The input script belongs to another test project, so the path relies on content and
            // tests lying side by side.
            var script = Path.Combine(content, "..", "tests", "Kurokage.Game.Tests", "TestData", "VehicleRide.input");
            var (code, output) = Run(content, folder, "--scene", "VehicleRide", "--input", script, "--frames", "300", "--screenshot", screenshot);

            Assert.True(code == 0, $"exit code {code}: {output}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlue);
            // Too few blue pixels mean the jets are out, too many that something else in the frame
            // is as blue. Rows from 600 down are left out because of the water.
            Assert.InRange(CountFlameBlue(image, bottom: 600), 40, 2000);
            Assert.DoesNotContain("not found", output, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>In the power-ups' arena, the fire power-up out of its box fired at the dummy: the HUD shows it.</summary>
    [DisplayFact]
    public void A_frame_with_the_fire_power_up_held_shows_its_icon_and_seconds_on_the_hud()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"kurokage-exe-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var content = Kurokage.Desktop.Hosting.ContentFolder.Find(AppContext.BaseDirectory, environmentValue: null, out _)!;
            var screenshot = Path.Combine(folder, "powerups.png");
            var script = Path.Combine(content, "..", "tests", "Kurokage.Game.Tests", "TestData", "PowerUps.input");
            var (code, output) = Run(content, folder, "--scene", "PowerUps", "--input", script, "--frames", "330", "--screenshot", screenshot);

            Assert.True(code == 0, $"exit code {code}: {output}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlue);
            // The panel's dark frame, top right; the flame of the fire icon in it, white hot at its heart.
            Assert.Equal((0x1B, 0x18, 0x26), Pixel(image, 1162, 50));
            Assert.True(Pixel(image, 1202, 80) is { R: > 240, G: > 220, B: > 150 });
            // The seconds left, in the HUD's cream lettering, left of the frame.
            Assert.InRange(Count(image, 1090, 75, 60, 40, (0xF2, 0xE6, 0xC9)), 30, 2400);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Only exact matches count, so the blended edges of letters do not. The rectangle must lie
    /// inside the image, since Pixel does not check its coordinates.
    /// </summary>
    private static int Count(ImageResult image, int left, int top, int width, int height, (int R, int G, int B) colour)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                count += Pixel(image, x, y) == colour ? 1 : 0;
            }
        }
        return count;
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        // In an image 1280 pixels wide, the pixel at x 10, y 2 starts at byte (2 × 1280 + 10) × 3
        // = 7710.
        var i = ((y * image.Width) + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    // Full tanks burn blue: above the waterline nothing else in this frame is that bright a blue.
    private static int CountFlameBlue(ImageResult image, int bottom)
    {
        var count = 0;
        for (var y = 0; y < bottom; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var i = ((y * image.Width) + x) * 3;
                var (r, g, b) = (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
                // Blue must be bright, lead red by more than 60 and be no lower than green: (80,
                // 150, 200) counts, (150, 150, 200) does not.
                count += b > 170 && b > r + 60 && b >= g ? 1 : 0;
            }
        }
        return count;
    }

    private static (int Code, string Output) Run(string content, string dataFolder, params string[] args)
    {
        // Prefers the dotnet host named by DOTNET_HOST_PATH and falls back to the one on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Kurokage.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        // These are set for the child alone, so runs going on at once can use different folders.
        start.Environment["KUROKAGE_CONTENT_DIR"] = content;
        start.Environment["KUROKAGE_DATA_DIR"] = dataFolder;
        using var process = Process.Start(start)!;
        // Both pipes are read while the process runs; a child that fills a pipe nobody empties
        // would block and end as a timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            // Ends child processes too. The caller gets -1, which fails its check for exit code 0,
            // and not the output so far.
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        // Waits for both pipes to close. All of stdout comes before stderr, whatever order the
        // lines were written in.
        return (process.ExitCode, output.Result + error.Result);
    }

    private static int DistinctColours(ImageResult image)
    {
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            // Packs the three channels into one number, so equal colours fall together: (1, 2, 3)
            // becomes 66051.
            colours.Add((image.Data[i] << 16) | (image.Data[i + 1] << 8) | image.Data[i + 2]);
        }
        return colours.Count;
    }
}
