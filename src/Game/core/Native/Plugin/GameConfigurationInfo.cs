namespace Tolvane.Plugin;

/// <summary>
/// The plugin's build facts: version name and package name are the application's own, the version code and the
/// configuration strings are the build's settings (the host may set them before start).
/// </summary>
public static class GameConfigurationInfo
{
    const int DefaultVersionCode = 1;

    static GameConfigurationInfo() => Runtime.ResetCallbacks += ResetSettings;

    /// <summary>The configuration strings baked into the build, by key.</summary>
    public static Dictionary<string, string> Strings { get; private set; } = DefaultStrings();

    public static int VersionCode { get; set; } = DefaultVersionCode;

    /// <summary>The configuration string of <paramref name="key"/>; a key the build lacks is an error, as on the device.</summary>
    public static string GetString(string key) =>
        Strings.TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"the build has no configuration string \"{key}\"");

    public static string GetVersionName() => Application.version;

    public static int GetVersionCode() => VersionCode;

    public static string GetPackageName() => Application.identifier;

    /// <summary>Desktop builds carry their content beside the program, so it is always readable.</summary>
    public static bool CanReadObb(bool primaryOnly) => true;

    static Dictionary<string, string> DefaultStrings() => new()
    {
        ["GAMESPARKS_PROJECT"] = "Live",
        ["GAMESPARKS_STAGE"] = "Live",
    };

    static void ResetSettings()
    {
        Strings = DefaultStrings();
        VersionCode = DefaultVersionCode;
    }
}
