using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The editor's local data files: one JSON file per document, "&lt;data folder&gt;/&lt;collection&gt;/&lt;id&gt;.json". Collection
/// names and ids come from documents and replies, so each must be a plain file name; anything else is refused.
/// </summary>
public class EditorsHelper(string dataFolder)
{
    const string FolderName = "EditorData";

    public EditorsHelper() : this(Path.Combine(Application.persistentDataPath, FolderName))
    {
    }

    public string DataFolder { get; } = Path.GetFullPath(dataFolder);

    /// <summary>
    /// Writes <paramref name="dataArg"/> with its keys sorted and indented to the file of <paramref name="idArg"/> in the
    /// folder of <paramref name="collName"/>; nothing, logged, without the data folder, for an empty id that is not
    /// <paramref name="createNew"/>, for a name that is no plain file name, or for a text that is not JSON.
    /// </summary>
    public bool SaveLocalFile(string collName, string idArg, string dataArg, bool createNew)
    {
        if (!Directory.Exists(DataFolder))
            return Skipped($"the local data folder \"{DataFolder}\" does not exist");
        if (idArg.Length == 0 && !createNew)
            return Skipped("the document has no id");
        if (!IsPlainName(collName) || !IsPlainName(idArg))
            return Skipped($"\"{collName}\" and \"{idArg}\" must both be plain file names");
        JToken document;
        try
        {
            document = JToken.Parse(dataArg);
        }
        catch (JsonReaderException e)
        {
            return Skipped("its text is not JSON (" + e.Message + ")");
        }
        var folder = Path.Combine(DataFolder, collName);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, idArg + ".json"), Sorted(document).ToString(Formatting.Indented));
        return true;
    }

    static bool IsPlainName(string name) =>
        name.Length > 0 && name is not ("." or "..") && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOfAny(['/', '\\', ':']) < 0 && name.Trim() == name;

    static JToken Sorted(JToken token) => token switch
    {
        JObject o => new JObject(o.Properties().OrderBy(p => p.Name, StringComparer.Ordinal).Select(p => new JProperty(p.Name, Sorted(p.Value)))),
        JArray a => new JArray(a.Select(Sorted)),
        _ => token.DeepClone(),
    };

    static bool Skipped(string why)
    {
        Debug.LogWarning("The local data file is not written: " + why + ".");
        return false;
    }
}
