using Engine.SceneManagement.Documents;

/// <summary>
/// Opens the eight asset bundles once per process, keeps them open, and finds the bundle that holds a named asset.
/// The bundles are packed from content/bundles/ into the data folder's "AssetBundles/Android/" on first use.
/// </summary>
public partial class ResourceManagerAssetBundle : Behaviour
{
    const string WeaponsBundle = "weapons";
    const string MaterialExtension = ".mat";

    public static readonly string[] BundlePaths =
    [
        "AssetBundles/Android/shadersassetbundle", "AssetBundles/Android/ui", "AssetBundles/Android/offers",
        "AssetBundles/Android/masks", "AssetBundles/Android/armors", "AssetBundles/Android/crates",
        "AssetBundles/Android/map", "AssetBundles/Android/weapons",
    ];

    public static ResourceManagerAssetBundle? Instance;
    public static List<AssetBundle>? allAssetBandles = [];
    public static Dictionary<string, List<string>> Skins = [];

    static ResourceManagerAssetBundle() => Runtime.ResetCallbacks += () =>
    {
        UnloadBundles();
        (Skins, Instance) = ([], null);
    };

    /// <summary>Where the packed bundles are opened from.</summary>
    public static string BundleRoot => Application.persistentDataPath;

    protected override void Awake()
    {
        if (Instance.Exists())
            return;
        Instance = this;
        DontDestroyOnLoad(gameObject);
        UnloadBundles();
        LoadBundleHeaders();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Closes every open bundle, keeping what was loaded from them, and empties the list.</summary>
    public static void UnloadBundles()
    {
        var open = allAssetBandles ?? [];
        // The list empties first, so a bundle that fails to unload leaves none of the others listed.
        allAssetBandles = [];
        foreach (var bundle in open)
            bundle.Unload(false);
    }

    /// <summary>
    /// Opens the eight bundles in order when none are open, then builds the skin table. A bundle that is missing or
    /// cannot be opened is skipped with a logged error, so look-ups go on in the others.
    /// </summary>
    public static void LoadBundleHeaders()
    {
        allAssetBandles ??= [];
        if (allAssetBandles.Count > 0)
            return;
        SceneDocumentAssets.Register();
        BundleComponents.Register();
        Debug.Log("Loading assetbundles for Android " + Application.streamingAssetsPath);
        foreach (var relative in BundlePaths)
        {
            var path = Path.Combine(BundleRoot, relative);
            var name = Path.GetFileName(relative);
            if (!AssetBundlePacker.EnsurePacked(name, path) && !File.Exists(path))
            {
                Debug.LogError($"Asset bundle \"{relative}\" is skipped: there is neither a bundle file at {path} nor sources for it.");
                continue;
            }
            var bundle = AssetBundle.LoadFromFile(path);
            if (bundle is null)
            {
                Debug.LogError($"Asset bundle \"{relative}\" is skipped: it could not be opened.");
                continue;
            }
            allAssetBandles.Add(bundle);
        }
        InitSkins();
    }

    /// <summary>Rebuilds the skin table from the weapons bundle: weapon and skin (lower case, "_" between) to material file names.</summary>
    public static void InitSkins()
    {
        Skins = [];
        var weapons = allAssetBandles?.Find(b => b.name == WeaponsBundle);
        if (weapons is null)
            return;
        foreach (var file in weapons.GetAllAssetNames().Where(n => n.Contains(MaterialExtension)).Select(n => n[(n.LastIndexOf('/') + 1)..]))
        {
            var pieces = file.Split('_');
            var key = (pieces[0] + "_" + pieces[^1])[..^MaterialExtension.Length];
            if (!Skins.TryGetValue(key, out var list))
                Skins[key] = list = [];
            list.Add(file);
        }
    }

    /// <summary>Closes every bundle and destroys what was loaded from them, then opens them again.</summary>
    public void UnloadAll()
    {
        foreach (var bundle in allAssetBandles ?? [])
            bundle.Unload(true);
        allAssetBandles?.Clear();
        LoadBundleHeaders();
    }

    /// <summary>The first open bundle, in opening order, that holds an asset of that name; none when no bundle does.</summary>
    public static AssetBundle? FindAssetBundle(string itemName) => allAssetBandles?.Find(b => b.Contains(itemName));

    /// <summary>Puts a reference counter on every active renderer's object on or below the object and takes its references.</summary>
    public static void AddResourceReferenceCount(GameObject objectToTrack)
    {
        foreach (var renderer in objectToTrack.GetComponentsInChildren<Engine.Rendering.MeshRenderer>())
            renderer.gameObject.AddComponent<ResourceReferenceCounter>().AddReference();
        foreach (var renderer in objectToTrack.GetComponentsInChildren<Engine.Rendering.SkinnedMeshRenderer>())
            renderer.gameObject.AddComponent<ResourceReferenceCounter>().AddReference();
    }
}
