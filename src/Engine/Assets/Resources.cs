namespace Engine;

/// <summary>
/// Built-in assets from content/resources/, addressed by path without extension ("texts/Localization"), and the
/// registered prefab templates. Results are cached; a missing path gives null and logs nothing.
/// </summary>
public static class Resources
{
    public const string FolderName = "resources";

    static readonly List<AssetLoader> Loaders = [TextAssetLoader()];
    static readonly Dictionary<string, object> Strong = new(StringComparer.Ordinal);
    static readonly Dictionary<string, WeakReference<object>> Weak = new(StringComparer.Ordinal);

    /// <summary>The folder the assets are read from.</summary>
    public static string rootPath => Path.Combine(Application.contentPath, FolderName);

    public static EngineObject? Load(string path) => Load<EngineObject>(path);

    public static T? Load<T>(string path) where T : class
    {
        var key = AssetPath.Normalize(path, "Resources.Load");
        if (string.IsNullOrEmpty(key))
            return null;
        if (typeof(T).IsAssignableFrom(typeof(GameObject)) && Prefabs.Get(key) is T template)
            return template;
        foreach (var loader in Loaders)
        {
            if (!typeof(T).IsAssignableFrom(loader.AssetType))
                continue;
            foreach (var extension in loader.Extensions)
            {
                var file = Path.Combine(rootPath, key + extension);
                if (File.Exists(file))
                    return Cached(file, loader) as T;
            }
        }
        return null;
    }

    /// <summary>Every asset of type T in the folder and its subfolders, in path order, then the templates under it.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var key = AssetPath.Normalize(folder, "Resources.LoadAll");
        if (key is null)
            return [];
        var found = new List<T>();
        var directory = Path.Combine(rootPath, key);
        if (Directory.Exists(directory))
        {
            foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var loader = Loaders.FirstOrDefault(l => l.Handles(typeof(T), Path.GetExtension(file)));
                if (loader is not null && Cached(file, loader) is T asset)
                    found.Add(asset);
            }
        }
        if (typeof(T).IsAssignableFrom(typeof(GameObject)))
            found.AddRange(Prefabs.Under(key).OfType<T>());
        return [.. found];
    }

    /// <summary>Forgets a loaded asset, so the next load reads its file again.</summary>
    public static void UnloadAsset(EngineObject asset)
    {
        foreach (var key in Weak.Where(p => p.Value.TryGetTarget(out var a) && a == asset).Select(p => p.Key).ToList())
        {
            Weak.Remove(key);
            Strong.Remove(key);
        }
    }

    /// <summary>Lets go of the cached assets; those still referenced elsewhere are handed out again by later loads.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        Strong.Clear();
        var operation = new AsyncOperation();
        operation.Complete();
        return operation;
    }

    /// <summary>Adds a loader that reads a file path into an asset of type T, for Resources and asset bundles.</summary>
    public static void RegisterLoader<T>(string[] extensions, Func<string, T?> load) where T : class =>
        Loaders.Add(new AssetLoader(typeof(T), extensions, load, null));

    /// <summary>Adds a loader that reads a stream (name, data) into an asset of type T; bundles read it without a temporary file.</summary>
    public static void RegisterLoader<T>(string[] extensions, Func<string, Stream, T?> load) where T : class =>
        Loaders.Add(new AssetLoader(typeof(T), extensions, null, load));

    internal static IReadOnlyList<AssetLoader> AllLoaders => Loaders;

    /// <summary>Runs a loader, names what it made, and turns its failure into a logged error naming the source.</summary>
    internal static object? Read(string assetName, string source, string caller, Func<object?> load)
    {
        try
        {
            var asset = load();
            if (asset is EngineObject named)
                named.name = assetName;
            return asset;
        }
        catch (Exception e)
        {
            Debug.LogError($"{caller} could not read {source}: {e.Message}");
            return null;
        }
    }

    internal static void ResetState()
    {
        Strong.Clear();
        Weak.Clear();
    }

    static object? Cached(string file, AssetLoader loader)
    {
        var key = loader.AssetType.FullName + "|" + file;
        if (Weak.TryGetValue(key, out var weak) && weak.TryGetTarget(out var cached))
            return Strong[key] = cached;
        var asset = Read(Path.GetFileNameWithoutExtension(file), file, "Resources.Load", () => loader.LoadFile(file));
        if (asset is null)
            return null;
        Strong[key] = asset;
        Weak[key] = new WeakReference<object>(asset);
        return asset;
    }

    static AssetLoader TextAssetLoader() => new(
        typeof(TextAsset), [".txt", ".json", ".csv", ".xml", ".bytes"], null, (_, stream) =>
        {
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return new TextAsset(copy.ToArray());
        });
}
