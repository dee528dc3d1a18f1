using Engine.Tests.Diagnostics;

namespace Engine.Tests.Storage;

public class KeyValueStoreTests
{
    [Fact]
    public void ValuesKeepTheirTypeAcrossARestart()
    {
        using var data = new TempDataFolder();
        KeyValueStore.SetInt("cash", 1500);
        KeyValueStore.SetFloat("volume", 0.1f);
        KeyValueStore.SetString("name", "Dallas \"the boss\" ünïcode");
        KeyValueStore.SetInt("gone", 1);
        KeyValueStore.DeleteKey("gone");
        KeyValueStore.Save();

        KeyValueStore.Reload();

        Assert.Equal(1500, KeyValueStore.GetInt("cash"));
        Assert.Equal(0.1f, KeyValueStore.GetFloat("volume"));
        Assert.Equal("Dallas \"the boss\" ünïcode", KeyValueStore.GetString("name"));
        Assert.False(KeyValueStore.HasKey("gone"));
        Assert.Equal(-1, KeyValueStore.GetInt("volume", -1));
        Assert.Equal(-1f, KeyValueStore.GetFloat("cash", -1f));
        Assert.Equal("none", KeyValueStore.GetString("cash", "none"));
        Assert.Equal(7, KeyValueStore.GetInt("missing", 7));
    }

    [Fact]
    public void QuitSavesAfterTheQuittingListeners()
    {
        using var data = new TempDataFolder();
        Application.quitting += () => KeyValueStore.SetInt("lastQuit", 42);

        Application.Quit();
        KeyValueStore.Reload();

        Assert.True(Application.isQuitRequested);
        Assert.Equal(42, KeyValueStore.GetInt("lastQuit"));
    }

    [Fact]
    public void SaveLeavesNoTemporaryFileAndAFailedSaveKeepsThePreviousFile()
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();
        KeyValueStore.SetInt("level", 3);
        KeyValueStore.Save();
        var path = KeyValueStore.FilePath;
        var saved = File.ReadAllText(path);
        Assert.Equal([path], Directory.GetFiles(data.DataPath, "prefs*"));

        // A folder where the temporary file goes makes the write fail before the old file is touched.
        Directory.CreateDirectory(path + ".tmp");
        KeyValueStore.SetInt("level", 4);
        KeyValueStore.Save();

        Assert.Equal(saved, File.ReadAllText(path));
        Assert.Contains(log.Errors, e => e.Contains(path) && e.Contains("could not save"));

        Directory.Delete(path + ".tmp");
        KeyValueStore.Save();
        KeyValueStore.Reload();
        Assert.Equal(4, KeyValueStore.GetInt("level"));
    }

    [Theory]
    [InlineData("{\"cash\": 15", "end")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{\"cash\": true}", "\"cash\"")]
    [InlineData("{\"cash\": 99999999999}", "\"cash\"")]
    [InlineData("{\"a\": 1} {\"b\": 2}", "Additional text")]
    public void CorruptFileIsReportedKeptAsideAndStartUpGoesOn(string content, string problem)
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();
        var path = KeyValueStore.FilePath;
        File.WriteAllText(path, content);

        Assert.Equal(5, KeyValueStore.GetInt("cash", 5));

        var error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
        Assert.Contains("corrupt", error);
        Assert.Contains(problem, error);
        var aside = Assert.Single(Directory.GetFiles(data.DataPath, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(path));

        KeyValueStore.SetInt("cash", 6);
        KeyValueStore.Save();
        KeyValueStore.Reload();
        Assert.Equal(6, KeyValueStore.GetInt("cash"));
        Assert.Single(log.Errors);
    }
}
