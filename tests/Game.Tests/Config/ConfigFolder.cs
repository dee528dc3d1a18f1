using System.Reflection;
using System.Runtime.CompilerServices;
using Assets.DataModels;
using Assets.Scripts.TolvanePlayerPrefs;
using Engine;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Config;

/// <summary>
/// A fresh data folder and content folder for one test, the collection store forgotten and <see cref="MetaData"/>
/// emptied, and every error logged recorded.
/// </summary>
public sealed class ConfigFolder : IDisposable
{
    // Test key material only; the game's comes from the served meta data.
    public static readonly Encryption TestKeys = new() { PasswordHash = "config-test-pass", SaltKey = "config-test-salt", ViKey = "0123456789abcdef" };

    readonly string root = Path.Combine(Path.GetTempPath(), "heist-config-tests", Guid.NewGuid().ToString("N"));
    readonly List<string> errors = [];

    public ConfigFolder()
    {
        Runtime.Reset();
        TolvanePlayerPrefs.Reset();
        ClearMetaData();
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(ContentPath);
        Application.persistentDataPath = DataPath;
        Application.contentPath = ContentPath;
        Application.logMessageReceived += OnLog;
    }

    /// <summary>The repository's authored content folder.</summary>
    public static string RepositoryContent => Locate();

    public string DataPath => Path.Combine(root, "data");

    public string ContentPath => Path.Combine(root, "content");

    public IReadOnlyList<string> Errors => errors;

    /// <summary>The authored meta-data document, to change before it is handed to the step.</summary>
    public static JObject AuthoredMetaData() => JObject.Parse(File.ReadAllText(Path.Combine(RepositoryContent, BuiltInCollectionsBuilder.MetaDataDocument)));

    /// <summary>The authored plain source of a built-in collection.</summary>
    public static JArray AuthoredCollection(string name) => JArray.Parse(File.ReadAllText(BuiltInCollectionsBuilder.SourcePath(RepositoryContent, name)));

    /// <summary>The authored meta data keyed with the test key material, its built-in collections enciphered to match.</summary>
    public JObject KeyedMetaData(Func<string, JArray?>? collection = null)
    {
        var meta = AuthoredMetaData();
        meta["GameSettings"]!["Password"] = new JArray(JObject.FromObject(TestKeys));
        foreach (var name in BuiltInCollectionsBuilder.Collections)
        {
            if ((collection is null ? AuthoredCollection(name) : collection(name)) is { } entries)
                WriteBuiltIn(name, entries.ToString(Newtonsoft.Json.Formatting.None), TestKeys);
        }
        return meta;
    }

    public void WriteBuiltIn(string name, string collectionText, Encryption keys)
    {
        var path = BuiltInCollectionsBuilder.OutputPath(ContentPath, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, BuiltInCollectionsBuilder.Encipher(collectionText, keys));
    }

    public static BackendService.Data Reply(JObject meta) => BackendService.GSObject.FromJson(meta.ToString())!;

    /// <summary>Sets every member of <see cref="MetaData"/> back to empty.</summary>
    public static void ClearMetaData()
    {
        foreach (var field in typeof(MetaData).GetFields(BindingFlags.Public | BindingFlags.Static))
            field.SetValue(null, null);
    }

    public void Dispose()
    {
        Application.logMessageReceived -= OnLog;
        TolvanePlayerPrefs.Reset();
        ClearMetaData();
        Runtime.Reset();
        Application.persistentDataPath = null!;
        Application.contentPath = null!;
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    void OnLog(string message, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception)
            errors.Add(message);
    }

    static string Locate([CallerFilePath] string file = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file)!, "..", "..", "..", "content"));
}
