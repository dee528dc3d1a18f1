using System.Collections;

/// <summary>
/// Downloads one level bundle through the bundle cache, shows the progress and loads the level "BundleTest" from it.
/// A download is opened only when its bytes match the hash of the version record, and the bundle the level loader
/// holds is let go only once the new one has arrived whole.
/// </summary>
public class LoadBundle : Behaviour
{
    const string LevelName = "BundleTest";

    public string BundleURL = string.Empty;
    public string AssetName = string.Empty;
    public int version;

    /// <summary>The version the bundle must be, with the hash of its file.</summary>
    public LevelBundleVersion? VersionRecord;

    public ProgressBar? ProgressBar;
    public LoadLevelWithDeltaDNA? LevelLoader;

    protected override void Start()
    {
        LevelBundleCache.Clear();
        if (ProgressBar.Exists())
            ProgressBar.ReserProgres();
        gameObject.SetActive(false);
    }

    public void LoadLevelBundle()
    {
        gameObject.SetActive(true);
        StartRoutine(DownloadAndCacheAndLoad());
    }

    public void DownloadBundleAndSetLoader() => StartRoutine(DownloadAndCacheAndLoad());

    public IEnumerator DownloadAndCacheAndLoad() => Download(LoadLevel);

    public IEnumerator DownloadAndCacheAndSetLoader() => Download(SetLoader);

    IEnumerator Download(Action<AssetBundle> use)
    {
        if (VersionRecord is null || VersionRecord.Version != version)
        {
            Debug.LogError($"Level bundle {BundleURL} is not loaded: there is no version record for version {version}.");
            yield break;
        }
        var path = LevelBundleCache.PathFor(BundleURL, version);
        if (!File.Exists(path) || !LevelBundleCache.Matches(File.ReadAllBytes(path), VersionRecord))
        {
            using var request = WebRequest.Get(BundleURL);
            var download = request.SendWebRequest();
            while (!download.isDone)
            {
                if (ProgressBar.Exists())
                    ProgressBar.SetProgress(download.progress);
                yield return null;
            }
            if (request.result != WebRequestResult.Success)
            {
                Debug.LogError("WWW download had an error:" + request.error);
                yield break;
            }
            var data = request.downloadHandler.data;
            if (!LevelBundleCache.Matches(data, VersionRecord))
            {
                Debug.LogError($"Level bundle {BundleURL} is not loaded: its contents do not match the hash of version {version}.");
                yield break;
            }
            path = LevelBundleCache.Store(BundleURL, version, data);
        }
        // The held bundle goes only now, so a failed download leaves the loader as it was.
        if (LevelLoader.Exists() && LevelLoader.AssetBundle is { } held)
        {
            held.Unload(false);
            LevelLoader.AssetBundle = null;
        }
        var bundle = AssetBundle.LoadFromFile(path);
        if (bundle is not null)
            use(bundle);
    }

    void LoadLevel(AssetBundle bundle)
    {
        if (LoadingScreen.Instance.Exists())
            LoadingScreen.Instance.LoadLevelFromBundle(LevelName, bundle);
        else
            Debug.LogError($"Level \"{LevelName}\" is not loaded from its bundle: there is no loading screen.");
    }

    void SetLoader(AssetBundle bundle)
    {
        if (!LevelLoader.Exists())
        {
            Debug.LogError($"Level bundle {BundleURL} has no level loader to hand it to.");
            return;
        }
        LevelLoader.LevelToLoad = LevelName;
        LevelLoader.AssetBundle = bundle;
    }
}
