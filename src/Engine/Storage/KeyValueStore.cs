using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>
/// The engine's key-value settings: int, float and string values that keep their type, in one JSON file in the
/// persistent data folder. Saved atomically by <see cref="Save"/> and when the application quits.
/// </summary>
public static class KeyValueStore
{
    public const string FileName = "prefs.json";
    const string TempSuffix = ".tmp";
    const string CorruptSuffix = ".corrupt-";

    static readonly Lock Gate = new();
    static Dictionary<string, object>? values;
    static bool dirty;

    /// <summary>The file, in <see cref="Application.persistentDataPath"/> (which tests point elsewhere).</summary>
    internal static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value ?? string.Empty);

    /// <summary>The stored int, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public static bool HasKey(string key)
    {
        lock (Gate)
            return Values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
            dirty |= Values.Remove(key);
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            dirty |= Values.Count > 0;
            Values.Clear();
        }
    }

    /// <summary>
    /// Writes the values when they changed: to a temporary file in the same folder, flushed to disk, then moved
    /// over the old file, so a crash leaves either the old or the new file whole. A failure is logged and retried
    /// by the next save.
    /// </summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (values is null || !dirty)
                return;
            var path = FilePath;
            var temp = path + TempSuffix;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    using (var writer = new StreamWriter(stream, leaveOpen: true))
                        Write(writer, values);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temp, path, overwrite: true);
                dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"KeyValueStore could not save {path}: {e.Message}");
            }
            finally
            {
                if (File.Exists(temp))
                    File.Delete(temp);
            }
        }
    }

    /// <summary>Forgets the values in memory so the next access reads the file again, as after a restart.</summary>
    internal static void Reload()
    {
        lock (Gate)
        {
            values = null;
            dirty = false;
        }
    }

    static Dictionary<string, object> Values => values ??= Load();

    static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            var current = Values;
            if (current.TryGetValue(key, out var old) && old.Equals(value))
                return;
            current[key] = value;
            dirty = true;
        }
    }

    static T Get<T>(string key, T defaultValue)
    {
        lock (Gate)
            return Values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    static void Write(TextWriter text, Dictionary<string, object> entries)
    {
        using var json = new JsonTextWriter(text) { Formatting = Formatting.Indented, Culture = CultureInfo.InvariantCulture };
        json.WriteStartObject();
        foreach (var (key, value) in entries)
        {
            json.WritePropertyName(key);
            switch (value)
            {
                case int i: json.WriteValue(i); break;
                case float f: json.WriteValue(f); break;
                default: json.WriteValue((string)value); break;
            }
        }
        json.WriteEndObject();
    }

    // A file that cannot be read as a JSON object is kept aside for inspection rather than overwritten by the next
    // save; a value of the wrong kind loses only itself. Strings stay strings: the game stores ISO dates as text.
    static Dictionary<string, object> Load()
    {
        var path = FilePath;
        var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return loaded;
        try
        {
            using var reader = new JsonTextReader(File.OpenText(path))
            {
                FloatParseHandling = FloatParseHandling.Double,
                DateParseHandling = DateParseHandling.None,
            };
            if (JToken.ReadFrom(reader) is not JObject root)
                throw new FormatException("the top level is not a JSON object");
            if (reader.Read())
                throw new FormatException($"unexpected content after the object at line {reader.LineNumber}");
            foreach (var (key, token) in root)
            {
                if (ValueOf(token) is { } value)
                    loaded[key] = value;
                else
                    Debug.LogError($"KeyValueStore file {path}: key \"{key}\" holds {Describe(token)}, not an int, float or string; dropped it and kept the other values.");
            }
            return loaded;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            MoveAside(path, e.Message);
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
    }

    static object? ValueOf(JToken? token) => token?.Type switch
    {
        JTokenType.Integer when ((JValue)token).Value is long n && n is >= int.MinValue and <= int.MaxValue => (int)n,
        JTokenType.Float => token.Value<float>(),
        JTokenType.String => token.Value<string>(),
        _ => null,
    };

    static string Describe(JToken? token) =>
        token is null ? "nothing" : $"{token.Type} {token.ToString(Formatting.None)}";

    static void MoveAside(string path, string problem)
    {
        var aside = path + CorruptSuffix + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            Debug.LogError($"KeyValueStore file {path} is corrupt ({problem}); moved it to {aside} and started with empty values.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"KeyValueStore file {path} is corrupt ({problem}) and could not be moved aside ({e.Message}); started with empty values.");
        }
    }
}
