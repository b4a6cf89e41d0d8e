/*
 * Checks where ContentFolder.Find looks: at the environment value if there is one, otherwise
 * upward from the start folder, with null and an error text when that gives nothing.
 */
using Kurokage.Desktop.Hosting;

namespace Kurokage.Desktop.Tests.Hosting;

public class ContentFolderTests
{
    [Fact]
    public void The_nearest_content_folder_up_the_tree_is_found()
    {
        using var root = new TempFolder();
        Directory.CreateDirectory(Path.Combine(root.Path, "content", "Resources"));
        // The search starts three levels below the root, so it has to climb past Release, bin and
        // src.
        var deep = Directory.CreateDirectory(Path.Combine(root.Path, "src", "bin", "Release")).FullName;

        Assert.Equal(Path.Combine(root.Path, "content"), ContentFolder.Find(deep, environmentValue: null, out var error));
        Assert.Null(error);
    }

    [Fact]
    public void The_environment_variable_wins_and_must_name_a_folder()
    {
        using var root = new TempFolder();
        Directory.CreateDirectory(Path.Combine(root.Path, "content", "Resources"));
        var elsewhere = Directory.CreateDirectory(Path.Combine(root.Path, "elsewhere")).FullName;

        // The root has a content folder of its own, so these two results show that the variable
        // replaces the search, even when it names a missing folder.
        Assert.Equal(elsewhere, ContentFolder.Find(root.Path, elsewhere, out _));
        Assert.Null(ContentFolder.Find(root.Path, Path.Combine(root.Path, "missing"), out var error));
        Assert.Contains(ContentFolder.EnvironmentVariable, error);
    }

    [Fact]
    public void No_content_folder_is_reported()
    {
        using var root = new TempFolder();

        Assert.Null(ContentFolder.Find(root.Path, environmentValue: null, out var error));
        Assert.NotNull(error);
    }
}
