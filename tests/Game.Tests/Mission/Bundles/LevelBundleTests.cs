/*
 * Runs the level bundle download end to end against a local HTTP server, with a second, already
 * loaded bundle standing as the one the level loader holds. The constructor packs both bundles
 * into the fixture's data folder and starts the server; `Loader` then wires a `LoadBundle` to
 * them, and `Pump` ticks frames until the reply has taken effect. One test goes through
 * `LoadLevelBundle` to an open scene, while the others start the download routine directly and
 * inspect what it leaves on the level loader and in the cache.
 */
using Engine.UI;
using System.Security.Cryptography;
using Engine;
using Engine.SceneManagement;

namespace Game.Tests.Scene;

/// <summary>The level bundle download: checked against its version record, the held bundle let go only for a whole new one.</summary>
public sealed class LevelBundleTests : IDisposable
{
    readonly SceneFixture fixture = new();
    readonly LocalHttpServer server;
    readonly byte[] level;
    readonly AssetBundle held;
    readonly string url;

    /// <summary>
    /// The fixture field is initialised before this body runs, so the persistent data path already
    /// points at the test's own temporary folder. The two bundles need different contents, because
    /// the tests tell them apart by asset name: `Mask_Skull` comes from the downloaded one,
    /// `Armor_Light` from the held one.
    /// </summary>
    public LevelBundleTests()
    {
        var folder = Path.Combine(Application.persistentDataPath, "packed");
        AssetBundlePacker.EnsurePacked("masks", Path.Combine(folder, "level"));
        AssetBundlePacker.EnsurePacked("armors", Path.Combine(folder, "held"));
        level = File.ReadAllBytes(Path.Combine(folder, "level"));
        held = AssetBundle.LoadFromFile(Path.Combine(folder, "held"))!;
        server = new LocalHttpServer(async (request, response) =>
        {
            if (request.Url!.AbsolutePath == "/level")
                await response.OutputStream.WriteAsync(level);
            else
                response.StatusCode = 404;
        });
        url = server.Url;
    }

    /// <summary>
    /// The path is appended straight to the server's URL, and the hash given here is what the
    /// download is checked against. The tick leaves the loader's object inactive, so tests that
    /// start the routine themselves switch it on first.
    /// </summary>
    LoadBundle Loader(string path, string hash)
    {
        var loader = new GameObject("LevelBundle").AddComponent<LoadBundle>();
        loader.BundleURL = url + path;
        loader.version = 3;
        loader.VersionRecord = new LevelBundleVersion { Version = 3, Hash = hash };
        loader.ProgressBar = loader.gameObject.AddComponent<ProgressBar>();
        loader.LevelLoader = new GameObject("LevelLoader").AddComponent<LoadLevelWithDeltaDNA>();
        loader.LevelLoader.AssetBundle = held;
        Runtime.Tick(0.02f);
        Assert.False(loader.gameObject.activeSelf);
        return loader;
    }

    // The download finishes on the HTTP client's threads.
    static void Pump(Func<bool> until, string what) => FramePump.AwaitingReplies(0.02f, 5000).Until(until, what);

    string Hash => Convert.ToHexString(SHA256.HashData(level));

    [Fact]
    public void A_whole_matching_download_replaces_the_held_bundle_and_loads_the_level()
    {
        SceneManager.Register(7, "BundleTest", _ => { });
        SceneManager.Register(GameScenes.EmptyLoadingIndex, GameScenes.EmptyLoadingScene, _ => { });
        var screenObject = new GameObject("LoadingScreen");
        EngineObject.DontDestroyOnLoad(screenObject);
        screenObject.AddComponent<CanvasGroup>();
        screenObject.AddComponent<ShowHidePaneleFade>().HideInstantly();
        screenObject.AddComponent<ProgressBar>();
        var screen = screenObject.AddComponent<LoadingScreen>();
        // `Hash` is upper-case hex; passing it in lower case here, and unchanged in the hand-over
        // test, requires the check to ignore letter case.
        var loader = Loader("level", Hash.ToLowerInvariant());

        loader.LoadLevelBundle();
        Pump(() => SceneManager.GetActiveScene().name == "BundleTest", "the bundle's level opens");

        Assert.Equal("BundleTest", SceneManager.GetActiveScene().name);
        Assert.False(held.Contains("Armor_Light"));
        Assert.Null(loader.LevelLoader!.AssetBundle);
        Assert.Contains(AssetBundle.GetAllLoadedAssetBundles(), b => b.Contains("Mask_Skull"));
        Assert.False(screen.IsHidden());
        Assert.Empty(fixture.Errors);
    }

    [Theory]
    [InlineData("level", false, "do not match the hash of version 3")]
    [InlineData("missing", true, "WWW download had an error:")]
    public void A_failed_or_altered_download_loads_nothing_and_keeps_the_held_bundle(string path, bool rightHash, string logged)
    {
        // A SHA-256 hash is 64 hex digits, so the wrong record differs in value and not in length.
        var loader = Loader(path, rightHash ? Hash : new string('0', 64));
        loader.gameObject.SetActive(true);

        loader.StartRoutine(loader.DownloadAndCacheAndSetLoader());
        // A failed download changes nothing on the level loader, so the logged error is the signal
        // to wait for.
        Pump(() => fixture.Errors.Any(), "the download's error");

        Assert.Contains(fixture.Errors, e => e.Contains(logged));
        Assert.Same(held, loader.LevelLoader!.AssetBundle);
        Assert.Equal(string.Empty, loader.LevelLoader.LevelToLoad);
        // Asking the held bundle for one of its own assets shows that it is still loaded, not
        // merely still referenced.
        Assert.True(held.Contains(held.GetAllAssetNames()[0]));
        Assert.False(File.Exists(LevelBundleCache.PathFor(loader.BundleURL, 3)));
    }

    [Fact]
    public void A_matching_download_can_be_handed_to_the_level_loader_instead()
    {
        var loader = Loader("level", Hash);
        loader.gameObject.SetActive(true);

        loader.StartRoutine(loader.DownloadAndCacheAndSetLoader());
        Pump(() => loader.LevelLoader!.AssetBundle != held, "the held bundle is replaced");

        Assert.Equal("BundleTest", loader.LevelLoader!.LevelToLoad);
        Assert.True(loader.LevelLoader.AssetBundle!.Contains("Mask_Skull"));
        Assert.True(LevelBundleCache.Matches(File.ReadAllBytes(LevelBundleCache.PathFor(loader.BundleURL, 3)), loader.VersionRecord!));
        Assert.Empty(fixture.Errors);
    }

    public void Dispose()
    {
        // The fixture goes last, since the bundles must be unloaded while its engine and data
        // folder still exist.
        server.Dispose();
        AssetBundle.UnloadAllAssetBundles(false);
        fixture.Dispose();
    }
}
