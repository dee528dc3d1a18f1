using Engine.SceneManagement.Documents;

namespace Engine.SceneManagement;

public static partial class SceneManager
{
    /// <summary>
    /// Adds the scene at that build index, built from the scene document at <paramref name="path"/> (relative paths
    /// are under the content folder). The document is read each time the scene loads.
    /// </summary>
    public static void RegisterDocument(int buildIndex, string name, string path)
    {
        var full = Path.IsPathRooted(path) ? path : Path.Combine(Application.contentPath, path);
        SceneDocumentAssets.Register();
        Register(buildIndex, name, _ => SceneDocumentReader.Load(full));
    }
}
