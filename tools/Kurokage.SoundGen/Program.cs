using System.Diagnostics;
using System.Globalization;
using Kurokage.SoundGen;

// Usage: Kurokage.SoundGen [output-folder]   (default: the repository's content/Audio)

// Regenerating stays quick enough to redo at every change of a sound. It is timed here, where the generator has the
// machine to itself, not in the content tests, which share it with every other suite.
const double BudgetSeconds = 15.0;

var output = args.Length > 0 ? Path.GetFullPath(args[0]) : SoundLibrary.DefaultOutputFolder();
var clock = Stopwatch.StartNew();
var clips = SoundLibrary.Generate(output);
clock.Stop();

long total = 0;
foreach (var clip in clips)
{
    total += clip.Bytes;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{clip.Name,-24} {clip.Seconds,7:0.000} s {clip.Bytes / 1024.0,8:0.0} KiB{(clip.Loop ? "  loop" : "")}"));
}

var seconds = clock.Elapsed.TotalSeconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{clips.Count} clips, {total / 1048576.0:0.00} MiB, in {seconds:0.00} s -> {output}"));
if (seconds > BudgetSeconds)
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"OVER BUDGET: generation took more than {BudgetSeconds:0} s"));
}
