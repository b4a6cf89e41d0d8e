/*
 * Runs the art generator once for the chosen folder and prints the file count and the time taken.
 */
using System.Diagnostics;
using Kurokage.ArtGen;

// Usage: Kurokage.ArtGen [output folder]; the default is the repository's content/Sprites.
var output = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "content", "Sprites");
var clock = Stopwatch.StartNew();
var files = ArtGenerator.Generate(output);
Console.WriteLine($"wrote {files.Count} files to {output} in {clock.Elapsed.TotalSeconds:0.00} s");

static string FindRepositoryRoot()
{
    // Climbs from the program's own folder to the first one holding the solution file; past the
    // drive root the current directory is used.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Kurokage.slnx")))
        {
            return dir.FullName;
        }
    }
    return Directory.GetCurrentDirectory();
}
