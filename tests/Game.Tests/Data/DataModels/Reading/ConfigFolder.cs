using System.Reflection;
using Assets.DataModels;
using Assets.Scripts.TolvanePlayerPrefs;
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

    readonly TempDataFolder folder = new();
    readonly LogCapture log = new();

    public ConfigFolder()
    {
        TolvanePlayerPrefs.Reset();
        ClearMetaData();
    }

    /// <summary>The repository's authored content folder.</summary>
    public static string RepositoryContent => RepositoryPaths.Content;

    public string DataPath => folder.DataPath;

    public string ContentPath => folder.ContentPath;

    public IReadOnlyList<string> Errors => log.Errors.ToList();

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
        log.Dispose();
        TolvanePlayerPrefs.Reset();
        ClearMetaData();
        folder.Dispose();
    }
}
