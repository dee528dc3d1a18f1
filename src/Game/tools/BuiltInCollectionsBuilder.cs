using Assets.DataModels;
using Assets.Scripts.TolvanePlayerPrefs;
using Engine.Toolkit.MiniJson;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// Builds the collection store's built-in item parameter collections: each plain source under
/// "config/parameters/" of the content folder is checked against its model, compacted, and enciphered with the key
/// material the meta-data document serves, in the form the store reads from its resource folder "tolvaneData".
/// </summary>
public static class BuiltInCollectionsBuilder
{
    public const string MetaDataDocument = "config/meta_data.json";

    public static readonly IReadOnlyList<string> Collections =
        [MetaDataStep.WeaponParameters, MetaDataStep.AttachmentParameters, MetaDataStep.ArmorParameters];

    public static string SourcePath(string contentRoot, string collection) =>
        Path.Combine(contentRoot, "config", "parameters", collection + ".json");

    public static string OutputPath(string contentRoot, string collection) =>
        Path.Combine(contentRoot, Resources.FolderName, "tolvaneData", collection + ".txt");

    /// <summary>Writes every built-in collection of <paramref name="contentRoot"/> from its source.</summary>
    public static void Write(string contentRoot)
    {
        foreach (var (collection, text) in Build(contentRoot))
        {
            var path = OutputPath(contentRoot, collection);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }

    /// <summary>The enciphered text of every built-in collection, by name; a faulty source or key fails, naming it.</summary>
    public static Dictionary<string, string> Build(string contentRoot)
    {
        var keys = StoreKeys(contentRoot);
        return Collections.ToDictionary(c => c, c => Encipher(Source(contentRoot, c), keys));
    }

    /// <summary>The collection text as the store holds it, a JSON string literal, enciphered as a built-in asset.</summary>
    public static string Encipher(string collectionText, Encryption keys) =>
        TolvaneCipher.Encrypt(Json.Serialize(collectionText), keys.PasswordHash!, keys.SaltKey!, keys.ViKey!)
            ?? throw new InvalidDataException("The built-in collections could not be enciphered with the meta data's key material.");

    /// <summary>The store's key material as the meta-data document of <paramref name="contentRoot"/> serves it.</summary>
    public static Encryption StoreKeys(string contentRoot)
    {
        var reply = BackendService.GSObject.FromJson(File.ReadAllText(Path.Combine(contentRoot, MetaDataDocument)))
            ?? throw new InvalidDataException($"\"{MetaDataDocument}\" is not a JSON object.");
        return MetaDataStep.StoreKeys(DocumentReader.Read<GameSettingsDataModel>(reply, "GameSettings"));
    }

    // The source in compact form, once it has read as the list the meta-data step expects.
    static string Source(string contentRoot, string collection)
    {
        var text = File.ReadAllText(SourcePath(contentRoot, collection));
        switch (collection)
        {
            case MetaDataStep.WeaponParameters:
                MetaDataStep.ParseParameters<WeaponDataModel>(text, collection);
                break;
            case MetaDataStep.AttachmentParameters:
                MetaDataStep.ParseParameters<AttachmentDataModel>(text, collection);
                break;
            default:
                MetaDataStep.ParseParameters<ArmorDataModel>(text, collection);
                break;
        }
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return JToken.ReadFrom(reader).ToString(Formatting.None);
    }
}
