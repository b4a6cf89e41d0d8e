using Kurokage.SoundGen;
using Kurokage.SoundGen.Output;

namespace Kurokage.Content.Tests;

/// <summary>One run of the sound generator into a temporary folder, shared by the tests that compare with it.</summary>
public sealed class SoundGeneration : IDisposable
{
    public SoundGeneration()
    {
        Folder = Path.Combine(Path.GetTempPath(), "kurokage-sound-" + Guid.NewGuid().ToString("N"));
        Clips = SoundLibrary.Generate(Folder);
    }

    public string Folder { get; }
    public IReadOnlyList<GeneratedClip> Clips { get; }

    /// <summary>content/Audio as committed.</summary>
    public static string CommittedFolder => SoundLibrary.DefaultOutputFolder();

    /// <summary>Every file under a folder, relative, with forward slashes, sorted.</summary>
    public static List<string> FilesUnder(string folder)
    {
        var files = new List<string>();
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            files.Add(Path.GetRelativePath(folder, path).Replace('\\', '/'));
        }

        files.Sort(StringComparer.Ordinal);
        return files;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
