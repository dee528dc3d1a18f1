using Engine;

namespace TestSupport;

/// <summary>A clean engine whose persistent data and content folders are fresh temporary folders, for one test.</summary>
public sealed class TempDataFolder : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly TempFolder root = new();

    public TempDataFolder()
    {
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(ContentPath);
        Application.persistentDataPath = DataPath;
        Application.contentPath = ContentPath;
    }

    public string DataPath => Path.Combine(root.Path, "data");

    public string ContentPath => Path.Combine(root.Path, "content");

    /// <summary>Writes a file under the content folder, creating its folders.</summary>
    public string WriteContent(string relativePath, string text)
    {
        var path = Path.Combine(ContentPath, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        engine.Dispose();
        Application.persistentDataPath = null!;
        Application.contentPath = null!;
        root.Dispose();
    }
}
