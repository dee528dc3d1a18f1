/*
 * Opens zip files as bundles and hands out their assets by name. Both ways of opening go through
 * Open, which checks the manifest against the zip, and then Register, which adds the bundle to the
 * static Loaded list that bars a second copy of the same path. LoadAsset finds the entry, picks a
 * loader, has Read unpack it and keeps the result for later calls. For an asynchronous open only
 * Open runs in the background; Loaded is checked and changed in callbacks posted to the main
 * thread. Unload closes the archive, after which the bundle finds nothing.
 */
using System.IO.Compression;
using Newtonsoft.Json;

namespace Engine;

/// <summary>
/// A zip file of named assets listed in its "manifest.json". Assets are found by their manifest name, their file
/// path or their file name, ignoring case, and read by the loaders registered with <see cref="Resources"/>.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    static readonly List<AssetBundle> Loaded = [];

    readonly string fullPath;
    readonly ZipArchive archive;
    readonly List<AssetBundleEntry> entries;
    readonly Dictionary<string, AssetBundleEntry> lookup = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Keyed by the loader's asset type as well as the entry, so one file read as two types gives
    /// two cached objects.
    /// </summary>
    readonly Dictionary<(AssetBundleEntry Entry, Type Type), object> loadedAssets = [];
    /// <summary>
    /// Stays null until a loader that can't read streams is first used.
    /// </summary>
    string? extractFolder;
    bool unloaded;

    AssetBundle(string fullPath, ZipArchive archive, List<AssetBundleEntry> entries)
    {
        this.fullPath = fullPath;
        this.archive = archive;
        this.entries = entries;
        name = Path.GetFileName(fullPath);
        // TryAdd keeps the first key, so adding all names before any path lets a manifest name win
        // over another entry's file. If A is named "b.png" and B's file is "b.png", "b.png" finds
        // A.
        foreach (var entry in entries)
            lookup.TryAdd(entry.name, entry);
        foreach (var entry in entries)
        {
            lookup.TryAdd(entry.file, entry);
            // With "a/icon.png" and "b/icon.png", the bare "icon.png" finds whichever is listed
            // first; the other needs its name or full path.
            lookup.TryAdd(Path.GetFileName(entry.file), entry);
        }
    }

    /// <summary>Opens a bundle; null, with the reason logged, when it is missing, corrupt or already loaded.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        // Makes relative and absolute spellings of one path equal for the check against Loaded.
        var full = Path.GetFullPath(path);
        return RefuseIfLoaded(full) ? null : Register(Open(full));
    }

    /// <summary>Opens a bundle off the main thread; the request completes in a later frame.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path)
    {
        var full = Path.GetFullPath(path);
        var request = new AssetBundleCreateRequest();
        if (RefuseIfLoaded(full))
        {
            // A refusal finishes through the same queue as a success, so callers wait for either
            // in the same way.
            MainThread.Post(() => request.Finish(null));
            return request;
        }
        // The path is checked again on completion, because two requests for it can both pass the
        // first check before either is registered. The first to finish wins; the other's archive
        // is closed and its request ends with null.
        Task.Run(() => Open(full)).ContinueWith(opened => MainThread.Post(() =>
            request.Finish(RefuseIfLoaded(full) ? Discard(opened.Result) : Register(opened.Result))), TaskScheduler.Default);
        return request;
    }

    public static AssetBundle[] GetAllLoadedAssetBundles() => [.. Loaded];

    public static void UnloadAllAssetBundles(bool unloadAllObjects)
    {
        // Unload removes the bundle from Loaded, so the loop needs a copy; changing a list while
        // enumerating it throws.
        foreach (var bundle in Loaded.ToList())
            bundle.Unload(unloadAllObjects);
    }

    public bool Contains(string assetName) => !unloaded && lookup.ContainsKey(assetName);

    /// <summary>The assets' file paths in lower case, in manifest order.</summary>
    public string[] GetAllAssetNames() => unloaded ? [] : [.. entries.Select(e => e.file.ToLowerInvariant())];

    public EngineObject? LoadAsset(string assetName) => LoadAsset<EngineObject>(assetName);

    /// <summary>The named asset as T (loaded once, then shared), or null when the bundle has none of that name and type.</summary>
    public T? LoadAsset<T>(string assetName) where T : class
    {
        if (unloaded)
        {
            Debug.LogError($"AssetBundle {name} is unloaded; cannot load \"{assetName}\".");
            return null;
        }
        if (!lookup.TryGetValue(assetName, out var entry))
            return null;
        var extension = Path.GetExtension(entry.file);
        // The first matching loader wins. T may be a base type, so EngineObject admits each loader
        // whose asset type derives from it; a type in the manifest must then equal the asset
        // type's name exactly.
        var loader = Resources.AllLoaders.FirstOrDefault(l =>
            l.Handles(typeof(T), extension) && (entry.type is null || l.AssetType.Name == entry.type));
        if (loader is null)
            return null;
        // An asset unloaded (destroyed) since is read again, as the bundle still holds it; so is a sprite whose texture was.
        if (loadedAssets.TryGetValue((entry, loader.AssetType), out var cached) && StillLoaded(cached))
            return (T)cached;
        var asset = Resources.Read(entry.name, $"{entry.file} in {fullPath}", "AssetBundle.LoadAsset", () => Read(entry, loader));
        // Only a successful read is kept, so a failed one is tried again on the next call.
        if (asset is not null)
            loadedAssets[(entry, loader.AssetType)] = asset;
        return asset as T;
    }

    /// <summary>
    /// Objects that are not an EngineObject can't be destroyed and count as loaded. A sprite is of
    /// use only while its texture exists, so both are checked.
    /// </summary>
    static bool StillLoaded(object cached) =>
        cached is not EngineObject loaded || loaded.Exists() && (loaded is not Engine.UI.Sprite sprite || sprite.texture.Exists());

    /// <summary>Loads the named asset in the next frame.</summary>
    public AssetBundleRequest LoadAssetAsync<T>(string assetName) where T : EngineObject
    {
        var request = new AssetBundleRequest();
        // Only the start is put off: the read itself runs whole inside the posted callback.
        MainThread.Post(() => request.Finish(LoadAsset<T>(assetName)));
        return request;
    }

    public AssetBundleRequest LoadAssetAsync(string assetName) => LoadAssetAsync<EngineObject>(assetName);

    /// <summary>Closes the bundle; with <paramref name="unloadAllLoadedObjects"/> the assets loaded from it are destroyed too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloaded)
            return;
        // Set before the cleanup, so a repeated call returns at once and the archive is closed
        // only once.
        unloaded = true;
        Loaded.Remove(this);
        archive.Dispose();
        if (extractFolder is not null && Directory.Exists(extractFolder))
            Directory.Delete(extractFolder, recursive: true);
        if (unloadAllLoadedObjects)
        {
            // Without this the assets live on and the bundle merely forgets them. Cached objects
            // of other types are just dropped.
            foreach (var asset in loadedAssets.Values.OfType<EngineObject>())
                DestroyImmediate(asset);
        }
        loadedAssets.Clear();
    }

    object? Read(AssetBundleEntry entry, AssetLoader loader)
    {
        // The entry exists, since ReadManifest refuses a bundle whose manifest names a file the
        // zip lacks.
        using var source = archive.GetEntry(entry.file)!.Open();
        if (loader.ReadsStreams)
        {
            // A zip entry's stream can't seek, so the loader gets a copy in memory, rewound
            // because copying leaves the position at the end.
            using var buffer = new MemoryStream();
            source.CopyTo(buffer);
            buffer.Position = 0;
            return loader.LoadStream(entry.file, buffer);
        }
        // A loader that reads only files gets the entry as a temporary file, removed when the bundle unloads.
        extractFolder ??= Path.Combine(Path.GetTempPath(), "heist-bundles", Guid.NewGuid().ToString("N"));
        // The entry's index as a folder keeps files of the same name apart, as in "0/icon.png" and
        // "3/icon.png", while the file keeps its own name and extension for the loader.
        var file = Path.Combine(extractFolder, entries.IndexOf(entry).ToString(), Path.GetFileName(entry.file));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The block closes the file before LoadFile opens it; File.Create allows no sharing, and
        // unwritten data could still be in its buffer.
        using (var target = File.Create(file))
            source.CopyTo(target);
        return loader.LoadFile(file);
    }

    static bool RefuseIfLoaded(string full)
    {
        if (!Loaded.Any(b => b.fullPath == full))
            return false;
        Debug.LogError($"The AssetBundle '{full}' can't be loaded because another AssetBundle with the same files is already loaded.");
        return true;
    }

    /// <summary>
    /// Lets a null from Open pass through, so a failed open is returned without being listed.
    /// </summary>
    static AssetBundle? Register(AssetBundle? bundle)
    {
        if (bundle is not null)
            Loaded.Add(bundle);
        return bundle;
    }

    /// <summary>
    /// Closes a bundle that lost the race to register; it was never in Loaded and has no assets
    /// yet, so the archive is all there is to release.
    /// </summary>
    static AssetBundle? Discard(AssetBundle? bundle)
    {
        bundle?.archive.Dispose();
        return null;
    }

    /// <summary>
    /// May run on a background thread, so it leaves Loaded alone and the callers register the
    /// result.
    /// </summary>
    static AssetBundle? Open(string full)
    {
        if (!File.Exists(full))
        {
            Debug.LogError($"AssetBundle {full} could not be loaded: the file does not exist.");
            return null;
        }
        // Declared outside the try so that the catch can close it. On success the archive owns the
        // stream and closes it when disposed.
        FileStream? stream = null;
        try
        {
            stream = File.OpenRead(full);
            var archive = OpenZip(stream);
            var entries = ReadManifest(archive);
            return new AssetBundle(full, archive, entries);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            Debug.LogError($"AssetBundle {full} is corrupt: {e.Message}");
            return null;
        }
    }

    static ZipArchive OpenZip(Stream stream)
    {
        try
        {
            return new ZipArchive(stream, ZipArchiveMode.Read);
        }
        catch (InvalidDataException e)
        {
            // Reworded to complete the sentence Open logs: "AssetBundle ... is corrupt: it is not
            // a zip file (...)".
            throw new InvalidDataException($"it is not a zip file ({e.Message})", e);
        }
    }

    static List<AssetBundleEntry> ReadManifest(ZipArchive archive)
    {
        var manifestEntry = archive.GetEntry(AssetBundleManifest.EntryName)
            ?? throw new InvalidDataException($"it has no \"{AssetBundleManifest.EntryName}\"");
        using var reader = new StreamReader(manifestEntry.Open());
        // Json.NET returns null for blank text, which is reported here as an empty manifest.
        var manifest = JsonConvert.DeserializeObject<AssetBundleManifest>(reader.ReadToEnd())
            ?? throw new InvalidDataException($"\"{AssetBundleManifest.EntryName}\" is empty");
        // Ignores case as lookup does: "Icon" and "icon" would be one key there, so the pair is
        // refused.
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var asset in manifest.assets)
        {
            if (string.IsNullOrWhiteSpace(asset.name) || !names.Add(asset.name))
                throw new InvalidDataException($"the manifest has an empty or repeated asset name \"{asset.name}\"");
            // Only the verdict is used: "../a.png" and "/a.png" are refused, but the file name
            // stays as written and must match the zip's entry name below.
            if (AssetPath.TryNormalize(asset.file, out var problem) is null)
                throw new InvalidDataException($"asset \"{asset.name}\" has {problem} \"{asset.file}\"");
            if (archive.GetEntry(asset.file) is null)
                throw new InvalidDataException($"asset \"{asset.name}\" names \"{asset.file}\", which the zip does not hold");
        }
        return manifest.assets;
    }
}
