/*
 * Exercises KeyValueStore against real files in a TempDataFolder: round trips, values of the wrong
 * kind, saving on quit, failed saves and corrupt files. Changes live in memory until Save writes
 * them, and Reload goes back to the file, so Save followed by Reload plays the part of a restart.
 * LogCapture collects the errors, which the tests count so that a problem is reported once and not
 * at each read.
 */
namespace Engine.Tests.Storage;

public class KeyValueStoreTests
{
    // The forms the game stores: ISO dates (local midnight, UTC quit time), JSON documents, flags, versions, tokens.
    static readonly (string Key, object Value)[] StoredForms =
    [
        ("AdTime", "2025-03-08T00:00:00.0000000+01:00"),
        ("TimeClosedApp", "2025-03-07T21:14:03.5120000Z"),
        ("ResetAt", "2025-03-07"),
        ("AdSettings", "{\"MISSION_END\":{\"adcap\":2,\"resetAt\":\"2025-03-08T00:00:00\"}}"),
        ("SocialConnections", "{\"FB\":\"10203\"}"),
        ("NewDailyDeal", "true"),
        ("GameVersion", "1.4.0.2"),
        ("FcmToken", "fcm:3b1f-77"),
        ("LoginMethod", ""),
        ("TipsIndex", 3),
        ("ScreenWidth", 1920f),
        ("Volume", 0.1f),
    ];

    [Fact]
    public void EveryFormTheGameStoresKeepsItsValueAndKindAcrossARestart()
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();
        foreach (var (key, value) in StoredForms)
            Set(key, value);
        // Quotes and non-ASCII letters check that text is escaped and encoded the same way in both
        // directions.
        KeyValueStore.SetString("DisplayName", "Dallas \"the boss\" ünïcode");
        KeyValueStore.SetInt("gone", 1);
        // Deleted before the save, so the key must not return with the reload.
        KeyValueStore.DeleteKey("gone");
        KeyValueStore.Save();

        KeyValueStore.Reload();

        // Strings that look like dates, JSON, flags or versions must return character for
        // character, not converted. A whole float such as 1920f must still read as a float, not
        // fall back to -1.
        foreach (var (key, value) in StoredForms)
            Assert.Equal(value, Get(key, value));
        Assert.Equal("Dallas \"the boss\" ünïcode", KeyValueStore.GetString("DisplayName"));
        Assert.False(KeyValueStore.HasKey("gone"));
        // Reading a key as another kind gives the caller's default and does not convert: Volume
        // holds 0.1f, so GetInt returns -1.
        Assert.Equal(-1, KeyValueStore.GetInt("Volume", -1));
        Assert.Equal(-1f, KeyValueStore.GetFloat("TipsIndex", -1f));
        Assert.Equal("none", KeyValueStore.GetString("TipsIndex", "none"));
        Assert.Empty(log.Errors);
        Assert.Equal([KeyValueStore.FilePath], Directory.GetFiles(data.DataPath, "prefs*"));
    }

    /// <summary>
    /// Each row is valid JSON but not an int, float or string the store accepts. 99999999999, for
    /// example, is above the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("99999999999")]
    [InlineData("123456789012345678901234567890")]
    [InlineData("[1, 2]")]
    [InlineData("{\"at\": \"2025-03-08T00:00:00Z\"}")]
    public void AValueOfAnotherKindLosesOnlyItself(string bad)
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();
        var path = KeyValueStore.FilePath;
        // The file is in place before the first Get, which then has to load it. Doubled braces are
        // literal ones in the interpolated string.
        File.WriteAllText(path, $"{{\"AdTime\": \"2025-03-08T00:00:00Z\", \"cash\": {bad}, \"level\": 4}}");

        Assert.Equal(5, KeyValueStore.GetInt("cash", 5));
        Assert.Equal("2025-03-08T00:00:00Z", KeyValueStore.GetString("AdTime"));
        Assert.Equal(4, KeyValueStore.GetInt("level"));

        // Three reads give one error, and it names both the file and the key.
        var error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
        Assert.Contains("\"cash\"", error);
        // One bad value does not get the file set aside, unlike the corrupt files further down.
        Assert.Equal([path], Directory.GetFiles(data.DataPath, "prefs*"));
    }

    static void Set(string key, object value)
    {
        // Picks the setter by the boxed value's runtime type; anything but an int, float or string
        // fails at the cast.
        switch (value)
        {
            case int i: KeyValueStore.SetInt(key, i); break;
            case float f: KeyValueStore.SetFloat(key, f); break;
            default: KeyValueStore.SetString(key, (string)value); break;
        }
    }

    /// <summary>
    /// Uses kind for its type alone. The defaults differ from all StoredForms values, so a lost key
    /// cannot pass as a match.
    /// </summary>
    static object Get(string key, object kind) => kind switch
    {
        int => KeyValueStore.GetInt(key, -1),
        float => KeyValueStore.GetFloat(key, -1f),
        _ => KeyValueStore.GetString(key, "missing"),
    };

    [Fact]
    public void QuitSavesAfterTheQuittingListeners()
    {
        using var data = new TempDataFolder();
        // Nothing here calls Save, so 42 survives the reload only if Quit saves after this
        // listener has run.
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
        // The failed save does not throw; it logs an error and leaves the old file as it was,
        // while 4 stays in memory.
        KeyValueStore.Save();

        Assert.Equal(saved, File.ReadAllText(path));
        Assert.Contains(log.Errors, e => e.Contains(path) && e.Contains("could not save"));

        // With the obstacle gone, the same pending value can be saved without being set again.
        Directory.Delete(path + ".tmp");
        KeyValueStore.Save();
        KeyValueStore.Reload();
        Assert.Equal(4, KeyValueStore.GetInt("level"));
    }

    /// <summary>
    /// The rows are a document cut short, a root that is not an object, and a second document after
    /// the first. The second argument is text the error must contain.
    /// </summary>
    [Theory]
    [InlineData("{\"cash\": 15", "end")]
    [InlineData("[1, 2]", "not a JSON object")]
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
        // The bad file is renamed with its content intact, which leaves the normal path free for
        // the next save.
        var aside = Assert.Single(Directory.GetFiles(data.DataPath, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(path));

        KeyValueStore.SetInt("cash", 6);
        KeyValueStore.Save();
        KeyValueStore.Reload();
        Assert.Equal(6, KeyValueStore.GetInt("cash"));
        // Still the one error from the first load: the newly saved file loads without another.
        Assert.Single(log.Errors);
    }
}
