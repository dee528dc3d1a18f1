using System.Globalization;
using Engine.Toolkit.MiniJson;

namespace Assets.Scripts.TolvanePlayerPrefs;

/// <summary>
/// The game's named collections, held in memory and kept one file per collection under the persistent data folder,
/// plain or enciphered, plus the enciphered built-in collections of the resources.
/// </summary>
public class TolvanePlayerPrefs
{
    const string FolderName = "tolvaneData";
    const string FileExtension = ".txt";
    const string TypeChangeRefused = "TolvanePlayerPrefs: Key already exist but has a different value TYPE";

    readonly string _passwordHash;
    readonly string _saltKey;
    readonly string _viKey;
    readonly Dictionary<string, object?> _dataCollections = new(StringComparer.Ordinal);
    readonly string _resourcesPath = FolderName;
    readonly string _filesPath;
    readonly string _filesEncPath;

    internal static bool _resourcesFilesLoaded;
    internal static bool _filesLoaded;
    internal static bool _encryptedFilesLoaded;

    public TolvanePlayerPrefs(string passwordHash, string saltKey, string viKey)
    {
        _passwordHash = passwordHash;
        _saltKey = saltKey;
        _viKey = viKey;
        _filesPath = Application.persistentDataPath + "/" + FolderName + "/";
        _filesEncPath = _filesPath + "enc/";
    }

    // A store opened by one run must not be seen by the next one after an engine reset.
    static TolvanePlayerPrefs() => Runtime.ResetCallbacks += Reset;

    public static TolvanePlayerPrefs? instance { get; private set; }

    /// <summary>Creates the one store with the server's key material; later calls keep the first store and its keys.</summary>
    public static void Init(string passwordHash, string saltKey, string viKey) =>
        instance ??= new TolvanePlayerPrefs(passwordHash, saltKey, viKey);

    /// <summary>Reads the plain files, then the enciphered ones, then the built-in collections; sources read whole before are skipped.</summary>
    public void LoadAll()
    {
        ReadFiles();
        ReadEncFiles();
        ReadResourcesFiles();
    }

    /// <summary>Writes the value memory holds under <paramref name="name"/> to its plain or enciphered file.</summary>
    public void Save(string name, bool encrypt) => WriteFile(name, encrypt);

    public void SetString(string name, string text) => SetData(name, text);

    public void SetInt(string name, int value) => SetData(name, value);

    public void SetFloat(string name, float value) => SetData(name, value);

    public string GetString(string name, string defaultValue = "") => GetData(name, defaultValue);

    public int GetInt(string name, int defaultValue = int.MaxValue) => GetData(name, defaultValue);

    public float GetFloat(string name, float defaultValue = float.MaxValue) => GetData(name, defaultValue);

    /// <summary>The value held under <paramref name="name"/>, of whatever kind, or null.</summary>
    public object? GetObject(string name) => _dataCollections.GetValueOrDefault(name);

    /// <summary>Forgets every collection and reads the built-in ones again; the files stay for the next <see cref="LoadAll"/>.</summary>
    public void ClearAll()
    {
        _dataCollections.Clear();
        _resourcesFilesLoaded = false;
        _filesLoaded = false;
        _encryptedFilesLoaded = false;
        try
        {
            ReadResourcesFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log("Clearing prefs error:" + e.Message);
        }
    }

    /// <summary>Drops the store and its read flags, as a new process starts.</summary>
    internal static void Reset()
    {
        instance = null;
        _resourcesFilesLoaded = false;
        _filesLoaded = false;
        _encryptedFilesLoaded = false;
    }

    string FilePath(string name, bool encrypted) => (encrypted ? _filesEncPath : _filesPath) + name + FileExtension;

    string? Encrypt(string text) => TolvaneCipher.Encrypt(text, _passwordHash, _saltKey, _viKey);

    string? Decrypt(string text) => TolvaneCipher.Decrypt(text, _passwordHash, _saltKey, _viKey);

    // The old file is replaced only by a complete new one: a failed encipher or write keeps it.
    void WriteFile(string name, bool useEncription)
    {
        if (_dataCollections.GetValueOrDefault(name) is not { } value)
        {
            Debug.LogError("TolvanePlayerPrefs: nothing to save under " + name);
            return;
        }
        var json = Json.Serialize(value);
        if ((useEncription ? Encrypt(json) : json) is not { } text)
        {
            Debug.LogError("TolvanePlayerPrefs: " + name + " could not be enciphered; its file is kept as it was");
            return;
        }
        var path = FilePath(name, useEncription);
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

    void ReadFiles()
    {
        if (!_filesLoaded)
            _filesLoaded = ReadFolder(_filesPath, text => text);
    }

    void ReadEncFiles()
    {
        if (!_encryptedFilesLoaded)
            _encryptedFilesLoaded = ReadFolder(_filesEncPath, Decrypt);
    }

    void ReadResourcesFiles()
    {
        if (_resourcesFilesLoaded)
            return;
        var failed = false;
        foreach (var asset in Resources.LoadAll<TextAsset>(_resourcesPath))
            failed |= !Put(asset.name, "built-in " + asset.name, Decrypt(asset.text));
        _resourcesFilesLoaded = !failed;
    }

    /// <summary>Reads every collection file directly inside the folder; true when none failed.</summary>
    bool ReadFolder(string folder, Func<string, string?> decode)
    {
        if (!Directory.Exists(folder))
        {
            Debug.Log(folder + " not found. Creating it...");
            CreateFolder(folder);
            return false;
        }
        var failed = false;
        foreach (var file in Directory.GetFiles(folder, "*" + FileExtension).Order(StringComparer.Ordinal))
        {
            var name = file.Replace(folder, string.Empty).Replace(FileExtension, string.Empty);
            try
            {
                failed |= !Put(name, file, decode(File.ReadAllText(file)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError("TolvanePlayerPrefs: could not read " + file + ": " + e.Message);
                failed = true;
            }
        }
        return !failed;
    }

    // Text that did not decipher leaves the collection without a value (the cipher has logged why); that is no failure of the pass.
    bool Put(string name, string source, string? text)
    {
        if (text is null)
        {
            _dataCollections[name] = null;
            return true;
        }
        try
        {
            _dataCollections[name] = Json.Deserialize(text);
            return true;
        }
        catch (FormatException e)
        {
            Debug.LogError("TolvanePlayerPrefs: could not read " + source + ": " + e.Message);
            return false;
        }
    }

    static void CreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("TolvanePlayerPrefs: could not create " + folder + ": " + e.Message);
        }
    }

    // A number read back from a file is a double; integer and float writers may replace it, as their readers convert it.
    void SetData(string name, object value)
    {
        if (_dataCollections.GetValueOrDefault(name) is not { } held
            || held.GetType() == value.GetType()
            || held is double && value is int or float)
        {
            _dataCollections[name] = value;
            return;
        }
        Debug.LogError(TypeChangeRefused);
    }

    T GetData<T>(string name, T defaultValue)
    {
        if (_dataCollections.GetValueOrDefault(name) is not { } held)
            return defaultValue;
        if (held is T typed)
            return typed;
        if (ConvertValue(held, typeof(T)) is T converted)
            return converted;
        Debug.LogError("TolvanePlayerPrefs: Key exists but value is of a different type - Key: " + name + ", type: "
            + typeof(T).Name + ", expected type: " + held.GetType().Name);
        return defaultValue;
    }

    static object? ConvertValue(object value, Type kind)
    {
        if (kind == typeof(int))
        {
            return value switch
            {
                double d when Math.Round(d, MidpointRounding.ToEven) is >= int.MinValue and <= int.MaxValue and var r => (int)r,
                float f when Math.Round(f, MidpointRounding.ToEven) is >= int.MinValue and <= int.MaxValue and var r => (int)r,
                string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) => i,
                _ => null,
            };
        }
        if (kind == typeof(float) && value is double number)
            return (float)number;
        return null;
    }
}
