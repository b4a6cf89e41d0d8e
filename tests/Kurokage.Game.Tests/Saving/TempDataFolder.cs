/*
 * Gives a test a uniquely named folder under the system temp path, with helpers that build slot
 * paths the way SaveSlot names them. The constructor creates only the data folder, so a test
 * starts without a slot unless it uses CopyOf or creates one.
 */
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Saving;

/// <summary>A data folder of its own for one test, removed afterwards.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "kurokage-saves-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string SlotFolder => System.IO.Path.Combine(Path, SaveSlot.SlotName);

    public string SlotFile(string fileName) => System.IO.Path.Combine(SlotFolder, fileName);

    /// <summary>A copy of a fixture data folder's slot.</summary>
    public static TempDataFolder CopyOf(string fixtureDataFolder)
    {
        var folder = new TempDataFolder();
        Directory.CreateDirectory(folder.SlotFolder);
        // Only files directly in the slot are copied, so changing the copy leaves the fixture
        // untouched.
        foreach (var file in Directory.GetFiles(System.IO.Path.Combine(fixtureDataFolder, SaveSlot.SlotName)))
        {
            File.Copy(file, folder.SlotFile(System.IO.Path.GetFileName(file)));
        }
        return folder;
    }

    /// <summary>
    /// Recursive, because the slot and its files are still inside; it throws if the folder is
    /// already gone.
    /// </summary>
    public void Dispose() => Directory.Delete(Path, recursive: true);
}
