/*
 * Keeps named strings, ints and floats in memory and saves each one as its own JSON file, either
 * as Base64 text or through TolvaneCipher in the enc subfolder. Public members go through SetUp,
 * which on first use works out the paths and reads the plain files. The Set methods change memory
 * only, so a value reaches the disk only when Save is called for its name. Encrypted files use the
 * three key properties as they stand at the moment of the call, so set those first. ClearAll
 * empties memory and disk together, and Reset forgets memory alone.
 */
using System.Security.Cryptography;
using System.Text;
using Assets.Scripts.TolvanePlayerPrefs;
using Engine.Toolkit.MiniJson;

/// <summary>
/// The earlier collection store: each collection a one-entry map in a ".dat" file, plain files as Base64 text,
/// with an MD5 checksum of every collection it reads. Set up on first use.
/// </summary>
public static class TolvanePlayerPrefsOld
{
    const string FolderName = "tolvaneData";
    const string FileExtension = ".dat";
    const string ErrorChecksum = "error";

    /// <summary>
    /// Maps a collection's name to its map, whose entry carries the same name: SetInt("a", 1) gives
    /// _dataCollections["a"]["a"] = 1. Null means not yet set up, which is what SetUp tests.
    /// </summary>
    static Dictionary<string, Dictionary<string, object?>>? _dataCollections;
    /// <summary>
    /// Filled only while a folder is read, so SetString or Save does not bring a checksum up to
    /// date. GetChecksums hands out this very map: ClearAll empties the one a caller holds, while
    /// Reset starts another.
    /// </summary>
    static Dictionary<string, string> _checkSums = new(StringComparer.Ordinal);
    static string _directoryPath = string.Empty;
    static string _directoryEncPath = string.Empty;
    static string _passwordHash = string.Empty;
    static string _saltKey = string.Empty;
    static string _viKey = string.Empty;
    /// <summary>
    /// True only after a pass over an existing enc folder in which each file could be read.
    /// </summary>
    static bool _encFileLoaded;

    /// <summary>
    /// Runs once, before the first use of the class, so Reset is subscribed a single time.
    /// </summary>
    static TolvanePlayerPrefsOld() => Runtime.ResetCallbacks += Reset;

    public static string PasswordHash
    {
        get => SetUp(() => _passwordHash);
        // The assignment must run inside SetUp: the first set-up calls Reset, which would wipe a
        // key stored before it.
        set => SetUp(() => _passwordHash = value);
    }

    public static string SaltKey
    {
        get => SetUp(() => _saltKey);
        set => SetUp(() => _saltKey = value);
    }

    public static string ViKey
    {
        get => SetUp(() => _viKey);
        set => SetUp(() => _viKey = value);
    }

    public static void Save(string name, bool encrypt) => SetUp(() => WriteFile(name, encrypt));

    public static void SetString(string name, string text) => SetUp(() => SetData(name, text));

    public static void SetInt(string name, int value) => SetUp(() => SetData(name, value));

    public static void SetFloat(string name, float value) => SetUp(() => SetData(name, value));

    public static string GetString(string name, string defaultValue = "") => SetUp(() => GetData(name, defaultValue));

    public static int GetInt(string name, int defaultValue = int.MaxValue) => SetUp(() => GetData(name, defaultValue));

    public static float GetFloat(string name, float defaultValue = float.MaxValue) => SetUp(() => GetData(name, defaultValue));

    /// <summary>The MD5 checksum of each collection read from a file, or "error" for a plain file that could not be read.</summary>
    public static Dictionary<string, string> GetChecksums() => SetUp(() => _checkSums);

    /// <summary>Deletes the store's folder with every file in it, forgets the collections and reads the new empty folders.</summary>
    public static void ClearAll() => SetUp(() =>
    {
        try
        {
            Debug.Log("Deleted " + _directoryPath);
            // Takes the enc subfolder along. A failure is only logged, and the reads below then
            // bring back whatever files are left.
            Directory.Delete(_directoryPath, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Error deleting tolvaneData folder:" + e.Message);
        }
        Collections.Clear();
        _checkSums.Clear();
        ReadFile();
        // Without this, ReadEncFile would do nothing after an earlier complete pass, and the enc
        // folder would not be made again.
        _encFileLoaded = false;
        ReadEncFile();
    });

    /// <summary>Forgets the set-up and the keys, as a new process starts.</summary>
    internal static void Reset()
    {
        _dataCollections = null;
        _checkSums = new(StringComparer.Ordinal);
        _directoryPath = _directoryEncPath = _passwordHash = _saltKey = _viKey = string.Empty;
        _encFileLoaded = false;
    }

    /// <summary>
    /// Both folder paths end in a slash, so ("scores", true) gives
    /// ".../tolvaneData/enc/scores.dat". ReadFolder turns the file name back into the collection
    /// name.
    /// </summary>
    static string FilePath(string name, bool encrypt) => (encrypt ? _directoryEncPath : _directoryPath) + name + FileExtension;

    static Dictionary<string, Dictionary<string, object?>> Collections => _dataCollections!;

    /// <summary>
    /// Returns a dummy true so that actions without a result share the set-up check of the generic
    /// overload.
    /// </summary>
    static void SetUp(Action action) => SetUp(() =>
    {
        action();
        return true;
    });

    static T SetUp<T>(Func<T> action)
    {
        if (_dataCollections is null)
        {
            Reset();
            // Must be assigned before ReadFile, which stores what it reads through Collections.
            _dataCollections = new(StringComparer.Ordinal);
            _directoryPath = Application.persistentDataPath + "/" + FolderName + "/";
            _directoryEncPath = _directoryPath + "enc/";
            ReadFile();
        }
        return action();
    }

    static string? Encrypt(string text, bool encrypt) => encrypt
        ? TolvaneCipher.Encrypt(text, _passwordHash, _saltKey, _viKey)
        : Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    static string? Decrypt(string text, bool encrypt)
    {
        if (encrypt)
            return TolvaneCipher.Decrypt(text, _passwordHash, _saltKey, _viKey);
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(text));
        }
        catch (FormatException e)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }

    // A failed encode or write keeps the old file whole.
    static void WriteFile(string name, bool encrypt)
    {
        if (!Collections.TryGetValue(name, out var collection))
        {
            Debug.LogError("TolvanePlayerPrefs: nothing to save under " + name);
            return;
        }
        // Null can come only from the cipher branch; the Base64 branch always gives text.
        if (Encrypt(Json.Serialize(collection), encrypt) is not { } text)
        {
            Debug.LogError("TolvanePlayerPrefs: " + name + " could not be encoded; its file is kept as it was");
            return;
        }
        var path = FilePath(name, encrypt);
        try
        {
            Debug.Log("Saving " + name);
            TolvaneFile.WriteAtomically(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("TolvanePlayerPrefs: could not write " + path + ": " + e.Message);
        }
    }

    static void ReadFile() =>
        ReadFolder(_directoryPath, false, "TolvanePlayerPrefs.ReadFile() -> collection name = ");

    static void ReadEncFile()
    {
        // Once a pass has succeeded, the files are not read again, so they cannot overwrite values
        // changed in memory since.
        if (!_encFileLoaded)
            _encFileLoaded = ReadFolder(_directoryEncPath, true, "TolvanePlayerPrefs.ReadEncFile() -> collection name = ");
    }

    // Files that cannot be read are logged and left in place, so nothing is lost to a damaged file or a wrong key.
    static bool ReadFolder(string folder, bool encrypted, string context)
    {
        if (!Directory.Exists(folder))
        {
            Debug.Log(folder + " not found. Creating it...");
            Directory.CreateDirectory(folder);
            return false;
        }
        var failed = false;
        // GetFiles stays in the folder itself, so the plain pass does not pick up files from enc.
        // Sorting makes the order of reads and log lines the same on each run.
        foreach (var file in Directory.GetFiles(folder, "*" + FileExtension).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (ReadCollection(file, encrypted) is { } collection)
            {
                Collections[name] = collection;
                // Only the string stored under the collection's own name is hashed; a number or a
                // missing entry reaches Checksum as null and is logged there.
                _checkSums[name] = Checksum(collection.GetValueOrDefault(name) as string, context + name);
                continue;
            }
            Debug.LogError("TolvanePlayerPrefs: could not read " + file + "; the file is kept");
            // Matters when the encrypted pass meets a name the plain pass has loaded: that value
            // goes too, and the getters fall back to their defaults.
            Collections.Remove(name);
            if (encrypted)
                failed = true;
            else
                _checkSums[name] = ErrorChecksum;
        }
        // A folder that had to be created returned false above, so the encrypted pass counts as
        // done only when there was a folder to read. The plain pass ignores the result.
        return !failed;
    }

    static Dictionary<string, object?>? ReadCollection(string file, bool encrypted)
    {
        try
        {
            // Undecodable text and JSON whose root is not an object both end as null, which
            // ReadFolder treats as an unreadable file.
            return Decrypt(File.ReadAllText(file), encrypted) is { } text ? Json.Deserialize(text) as Dictionary<string, object?> : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA5351", Justification = "A change check of the stored collections that the old files' format fixes, not a protection.")]
    static string Checksum(string? text, string caller)
    {
        if (text is null)
        {
            CustomDebug.Log("Sent string is null -> " + caller, "#ffaaaa");
            text = string.Empty;
        }
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
    }

    static void SetData(string name, object value)
    {
        if (!Collections.TryGetValue(name, out var collection))
        {
            Collections[name] = new Dictionary<string, object?>(StringComparer.Ordinal) { [name] = value };
            return;
        }
        // A held value fixes the type: after SetInt("a", 1), SetFloat("a", 2f) is logged and 1
        // stays. A held null has no type and is replaced.
        if (collection.GetValueOrDefault(name) is { } held && held.GetType() != value.GetType())
        {
            Debug.LogError("TolvanePlayerPrefs: Key already exist but has a different value TYPE");
            return;
        }
        collection[name] = value;
    }

    static T GetData<T>(string name, T defaultValue)
    {
        if (!Collections.TryGetValue(name, out var collection) || collection.GetValueOrDefault(name) is not { } held)
            return defaultValue;
        // No conversion is tried: a float asked for through GetInt is logged and gives the
        // default, while a missing or null value gives the default silently.
        if (held is T typed)
            return typed;
        Debug.LogError("TolvanePlayerPrefs: Key exists but value is of a different TYPE");
        return defaultValue;
    }
}
