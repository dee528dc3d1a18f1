using Engine.SceneManagement.Documents;

namespace Engine.SceneManagement;

public static partial class SceneManager
{
    static readonly Dictionary<string, string> DocumentPaths = new(StringComparer.Ordinal);

    /// <summary>
    /// Adds the scene at that build index, built from the scene document at <paramref name="path"/> (relative paths
    /// are under the content folder). The document is read each time the scene loads.
    /// </summary>
    public static void RegisterDocument(int buildIndex, string name, string path)
    {
        var full = Path.IsPathRooted(path) ? path : Path.Combine(Application.contentPath, path);
        SceneDocumentAssets.Register();
        DocumentPaths[name] = full;
        Register(buildIndex, name, _ =>
        {
            SceneDocumentReader.Load(full);
            DocumentReadAhead.Built(full);
        });
    }

    /// <summary>
    /// Starts parsing, on a worker, the document of a scene that will load soon and the template and model files it
    /// needs, so its load only builds; the worker's task, or null for a scene not built from a document.
    /// </summary>
    public static Task? ReadAhead(string sceneName) =>
        DocumentPaths.TryGetValue(sceneName, out var path) ? DocumentReadAhead.Start(path) : null;

    /// <summary>
    /// Builds one template the read-ahead has parsed, kept as a load of it keeps it, so the scene's load only places
    /// copies: for frames with time to spare. False when none is ready.
    /// </summary>
    public static bool BuildAheadStep() => DocumentReadAhead.BuildNextTemplate();

    /// <summary>Lets go of what a read-ahead parsed, when the scene it was for will not load after all.</summary>
    public static void DropReadAhead() => DocumentReadAhead.Drop();
}
