using Newtonsoft.Json;

/// <summary>
/// The protected store for login tokens: one file in the persistent data folder that only the user can read,
/// written atomically; the key-value settings store keeps no copy.
/// </summary>
public static class ProtectedTokenStore
{
    public const string FileName = "credentials.json";

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    static Dictionary<string, string>? entries;
    static string? loadedFrom;

    // Entries not saved before a reset are lost, as they would be with the process.
    static ProtectedTokenStore() => Runtime.ResetCallbacks += () => (entries, loadedFrom) = (null, null);

    public static string GetString(string key, string defaultValue = "") => Entries().GetValueOrDefault(key, defaultValue);

    public static void SetString(string key, string value) => Entries()[key] = value;

    public static void DeleteKey(string key) => Entries().Remove(key);

    public static bool HasKey(string key) => Entries().ContainsKey(key);

    /// <summary>Writes the entries to disk; a failure is logged and the entries stay in memory.</summary>
    public static void Save()
    {
        var path = FilePath();
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly;
            using (var stream = new FileStream(temporary, options))
            using (var writer = new StreamWriter(stream))
                writer.Write(JsonConvert.SerializeObject(Entries()));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The login tokens could not be saved to {path}: {e.Message}");
        }
    }

    static Dictionary<string, string> Entries()
    {
        var path = FilePath();
        if (entries is not null && loadedFrom == path)
            return entries;
        loadedFrom = path;
        entries = Load(path);
        return entries;
    }

    static Dictionary<string, string> Load(string path)
    {
        if (!File.Exists(path))
            return new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path))
                ?? new Dictionary<string, string>(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogError($"The stored login tokens in {path} could not be read ({e.Message}); logging in again is needed.");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }

    static string FilePath() => Path.Combine(Application.persistentDataPath, FileName);
}
