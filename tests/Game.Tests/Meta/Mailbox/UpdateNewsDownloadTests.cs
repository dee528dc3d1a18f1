/*
 * Builds zip bundles in memory, serves them from a local HTTP server and runs the manager's
 * download coroutine against it while frames are pumped. Each bundle differs in its page
 * configuration: whole, absent or cut short. A good download is followed into the page list, the
 * update mail and the cache; a failed one must log its reason, raise no finished event and give no
 * pages. Teardown stops the server and unloads the bundles before the engine fixture goes.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Mail;

/// <summary>The update news bundle: fetched from a local stand-in, loaded only whole and matching its hash.</summary>
public sealed class UpdateNewsDownloadTests : IDisposable
{
    /// <summary>
    /// Page 1 is listed before page 0 on purpose, so that list order and page order can be told
    /// apart.
    /// </summary>
    const string Pages = """{"Items":[{"name":"money_01","type":"image","page":1},{"name":"news","type":"text","page":0}]}""";

    readonly SceneFixture fixture = new();
    readonly LocalHttpServer server;
    readonly Dictionary<string, byte[]> served = [];
    readonly MailboxManager manager = MailboxManager.Instance;
    readonly List<ConfigData[]> finished = [];

    public UpdateNewsDownloadTests()
    {
        served["/news"] = Bundle(Pages);
        served["/no-config"] = Bundle(null);
        // Cut off inside the array: the bundle itself is whole and can match its hash, and only
        // the configuration fails to parse.
        served["/broken-config"] = Bundle("{\"Items\":[");
        // Paths are looked up on each request, and one with no entry gets a 404, which the
        // "/missing" case depends on.
        server = new LocalHttpServer(async (request, response) =>
        {
            if (served.TryGetValue(request.Url!.AbsolutePath, out var bytes))
                await response.OutputStream.WriteAsync(bytes);
            else
                response.StatusCode = 404;
        });
        manager.downloadFinished += (_, config) => finished.Add(config);
    }

    public void Dispose()
    {
        server.Dispose();
        AssetBundle.UnloadAllAssetBundles(false);
        fixture.Dispose();
    }

    // A shipped menu picture and a text page, with the page configuration when given.
    static byte[] Bundle(string? config)
    {
        using var buffer = new MemoryStream();
        // The archive must be disposed before the buffer is read, because a zip's directory is
        // written at that point; leaveOpen keeps the stream usable afterwards.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            // Left without its closing brackets so that the config entry can be appended; they are
            // added when the manifest is written.
            var manifest = """{"assets":[{"name":"money_01","file":"money_01.png"},{"name":"news","file":"news.txt","type":"TextAsset"}""";
            zip.CreateEntryFromFile(RepositoryPaths.File("content/bundles/ui/icons/money_01.png"), "money_01.png");
            Write(zip, "news.txt", "Two new heists.");
            if (config is not null)
            {
                Write(zip, "config.json", config);
                manifest += """,{"name":"config","file":"config.json","type":"TextAsset"}""";
            }
            Write(zip, "manifest.json", manifest + "]}");
        }
        return buffer.ToArray();
    }

    static void Write(ZipArchive zip, string name, string text)
    {
        using var writer = new StreamWriter(zip.CreateEntry(name).Open());
        writer.Write(text);
    }

    /// <summary>
    /// The expected hash is the SHA-256 of the complete zip, as upper-case hex.
    /// </summary>
    static LevelBundleVersion HashOf(byte[] bytes) => new() { Hash = Convert.ToHexString(SHA256.HashData(bytes)) };

    void Download(string path, LevelBundleVersion expected, Func<bool> until, string what)
    {
        // The leading slash is trimmed so that the path can be joined straight to the server's
        // address.
        CoroutineHelper.StartRoutine(manager.DownloadFile(server.Url + path.TrimStart('/'), expected));
        FramePump.AwaitingReplies(0.02f, 5000).Until(until, what);
    }

    [Fact]
    public void A_matching_bundle_fills_the_pages_and_the_update_mail()
    {
        Download("/news", HashOf(served["/news"]), () => finished.Count > 0, "the download finishes");

        Assert.Equal(["money_01", "news"], manager.GetDownloadedContent().Keys.Order());
        // The event passes the configuration in its listed order, 1 then 0, whereas the update
        // data below is indexed by page number: the text is at 0 and the picture at 1.
        Assert.Equal([1, 0], finished[0].Select(c => c.page));
        var pages = manager.GetUpdateData()!;
        Assert.Equal("Two new heists.", Assert.IsType<TextAsset>(pages[0]).text);
        Assert.Equal("money_01", Assert.IsAssignableFrom<EngineObject>(pages[1]).name);
        manager.CreateUpdateMail(false);
        Assert.Equal(pages, manager.GetMail().Values.Single().content);
        // The loaded pages stay in memory; the cache keeps the mail's record only.
        manager.SaveMessages(false);
        Assert.Empty(Assert.Single(MailCache.Read([])).content);
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// The flag "opened" tells how far a download got. A 404 or a wrong hash stops it before any
    /// asset is loaded; with a missing or broken configuration the assets are already loaded, yet
    /// there is still no update data.
    /// </summary>
    [Theory]
    [InlineData("/missing", true, false, "Update download failed")]
    [InlineData("/news", false, false, "does not match its hash")]
    [InlineData("/no-config", true, true, "does not contain a config file")]
    [InlineData("/broken-config", true, true, "JSON file could not be read")]
    public void A_failed_download_loads_no_pages_not_even_an_earlier_file(string path, bool rightHash, bool opened, string logged)
    {
        // A whole bundle left by an earlier download must not stand in for this one.
        File.WriteAllBytes(Path.Combine(Application.persistentDataPath, "download.file"), served["/news"]);
        // For "/missing" no bytes are served, so the lookup fails and the hash of a single byte
        // stands in; "/news" gets that same hash as its deliberate mismatch.
        var expected = rightHash && served.TryGetValue(path, out var bytes) ? HashOf(bytes) : HashOf([1]);

        // Waits for an error and not for the finished event, which must not come in these cases.
        Download(path, expected, () => fixture.Errors.Any(), "the download's error");

        Assert.Contains(fixture.Errors, e => e.Contains(logged));
        Assert.Empty(finished);
        Assert.Null(manager.GetUpdateData());
        Assert.Equal(opened, manager.GetDownloadedContent().Count > 0);
    }
}
