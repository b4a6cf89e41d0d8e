using System.Diagnostics;
using System.Globalization;
using Kurokage.SoundGen;

// Usage: Kurokage.SoundGen [output-folder]   (default: the repository's content/Audio)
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

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{clips.Count} clips, {total / 1048576.0:0.00} MiB, in {clock.Elapsed.TotalSeconds:0.00} s -> {output}"));
