using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The editor's local copy of the backend's configuration store: "&lt;root&gt;/data/meta/&lt;collection&gt;/&lt;id&gt;.json",
/// one file per record, members sorted. Collection names and ids come from documents and replies, so each must be a
/// plain file name; anything else is refused.
/// </summary>
public class EditorsHelper(string nakamaPath)
{
    const string RootSetting = "NakamaPath";
    const string DefaultFolderName = "EditorData";
    const string Error = "#ffaaaa";

    /// <summary>A writer whose root comes from the settings' "NakamaPath", else the editor folder of the user's data home.</summary>
    public EditorsHelper() : this(string.Empty)
    {
    }

    /// <summary>The root of the local tree; when empty, read from the settings before each use.</summary>
    public string NakamaPath { get; set; } = nakamaPath;

    /// <summary>The path of the last file written.</summary>
    public string? FilePath { get; private set; }

    /// <summary>
    /// Writes <paramref name="dataArg"/> with its members sorted and indented to the file of <paramref name="idArg"/> in
    /// the folder of <paramref name="collName"/>; nothing, logged, without the data folder, for an empty id that is not
    /// <paramref name="createNew"/>, for a name that is no plain file name, or for a text that is not JSON.
    /// </summary>
    public bool SaveLocalFile(string collName, string idArg, string dataArg, bool createNew)
    {
        var data = Path.Combine(Root(), "data");
        if (!Directory.Exists(data))
        {
            CustomDebug.Log("Data folder doesn't exist. Make sure that you selected the correct folder from CustomEditors->Editor helper window", Error);
            return false;
        }
        if (string.IsNullOrEmpty(idArg) && !createNew)
        {
            CustomDebug.Log("id doesn't exist", Error);
            return false;
        }
        if (!IsPlainName(collName) || !(IsPlainName(idArg) || idArg.Length == 0))
            return Refused($"\"{collName}\" and \"{idArg}\" must both be plain file names");
        var folder = Path.Combine(data, "meta", collName);
        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
            CustomDebug.Log("Folder " + folder + " doesn't exist", Error);
        }
        CustomDebug.Log("string: " + dataArg, "#ffffaa");
        JToken document;
        try
        {
            document = OrderedJObject.ConvertJsonToOrdered(JToken.Parse(dataArg));
        }
        catch (JsonReaderException e)
        {
            return Refused("its text is not JSON (" + e.Message + ")");
        }
        FilePath = Path.Combine(folder, idArg + ".json");
        CustomDebug.Log("Saving data to file: " + FilePath, "#aaffaa");
        File.WriteAllText(FilePath, document.ToString(Formatting.Indented));
        return true;
    }

    string Root() => Path.GetFullPath(NakamaPath.Length > 0
        ? NakamaPath
        : KeyValueStore.GetString(RootSetting, Path.Combine(Application.persistentDataPath, DefaultFolderName)));

    static bool IsPlainName(string name) =>
        name.Length > 0 && name is not ("." or "..") && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOfAny(['/', '\\', ':']) < 0 && name.Trim() == name;

    static bool Refused(string why)
    {
        Debug.LogWarning("The local data file is not written: " + why + ".");
        return false;
    }
}
