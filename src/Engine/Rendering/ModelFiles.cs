namespace Engine.Rendering;

/// <summary>
/// glTF 2.0 model files (.glb) under content/models/ by their path there ("characters/guard.glb"), as templates name
/// them. Each file is read once and its meshes and materials shared; a refused, missing or broken file is logged and
/// gives none.
/// </summary>
public static class ModelFiles
{
    public const string FolderName = "models";

    static readonly Dictionary<string, Model> Loaded = new(StringComparer.Ordinal);

    static ModelFiles() => Runtime.ResetCallbacks += Loaded.Clear;

    public static string rootPath => Path.Combine(Application.contentPath, FolderName);

    /// <summary>True for a name that stands for a model file rather than a built-in shape.</summary>
    public static bool IsModelPath(string name) => name.EndsWith(".glb", StringComparison.OrdinalIgnoreCase);

    public static Model? Load(string path)
    {
        var key = AssetPath.Normalize(path, "ModelFiles.Load");
        if (string.IsNullOrEmpty(key))
            return null;
        // A holder that unloads what it used may have destroyed a shared mesh, material or picture: read the file again.
        if (Loaded.TryGetValue(key, out var model) && model.meshes.All(m => m.Exists()) && model.materials.All(m => m.Exists() && (m.mainTexture is null || m.mainTexture.Exists())))
            return model;
        var file = Path.Combine(rootPath, key);
        if (!File.Exists(file))
        {
            Debug.LogError($"ModelFiles.Load: there is no model file {file}.");
            return null;
        }
        model = GltfReader.Read(file);
        if (model is not null)
            Loaded[key] = model;
        return model;
    }
}
