namespace Engine.Tests.Storage;

/// <summary>Points the engine's persistent data and content folders at fresh temporary folders for one test.</summary>
public sealed class TempDataFolder : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "heist-tests", Guid.NewGuid().ToString("N"));

    public TempDataFolder()
    {
        Runtime.Reset();
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(ContentPath);
        Application.persistentDataPath = DataPath;
        Application.contentPath = ContentPath;
    }

    public string DataPath => Path.Combine(root, "data");

    public string ContentPath => Path.Combine(root, "content");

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
        Runtime.Reset();
        Application.persistentDataPath = null!;
        Application.contentPath = null!;
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }
}
