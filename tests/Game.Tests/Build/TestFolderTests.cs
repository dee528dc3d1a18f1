namespace Game.Tests.Build;

/// <summary>The game's tests mirror its folders, so a test of src/Game/ai/enemy is found in Ai/Enemy.</summary>
public sealed class TestFolderTests
{
    // Checks of the whole code base and whole-game stories have no single folder of the game to mirror.
    static readonly HashSet<string> WholeGameFolders = ["Build", "PlayThrough"];

    [Fact]
    public void Every_test_folder_mirrors_a_folder_of_the_game()
    {
        var gameFolders = Directory.EnumerateDirectories(RepositoryPaths.File("src/Game"), "*", SearchOption.AllDirectories)
            .Select(folder => Key(Path.GetRelativePath(RepositoryPaths.File("src/Game"), folder))).ToHashSet(StringComparer.Ordinal);
        var testRoot = RepositoryPaths.File("tests/Game.Tests");
        var strays = Directory.EnumerateFiles(testRoot, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(testRoot, Path.GetDirectoryName(file)!))
            .Where(folder => folder != "." && !folder.Split(Path.DirectorySeparatorChar)[0].Equals("bin") && !folder.StartsWith("obj", StringComparison.Ordinal))
            .Where(folder => !WholeGameFolders.Contains(folder.Split(Path.DirectorySeparatorChar)[0]) && !gameFolders.Contains(Key(folder)))
            .Distinct().Order().ToList();
        Assert.True(strays.Count == 0, "Test folders with no game folder of that name (move their tests beside the folder they test):\n"
            + string.Join("\n", strays));
    }

    // Folder names compare without case and underscores: src/Game/ui/mission_select is Ui/MissionSelect.
    static string Key(string folder) => folder.Replace("_", "").Replace('\\', '/').ToLowerInvariant();
}
