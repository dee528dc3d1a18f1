/*
 * Checks asset bundles, which are zip files holding a manifest.json and the entries it names, from
 * loading to unloading. Each test writes its own bundle into a temporary content folder, loads it
 * by path, and checks the assets, the log and the set of loaded bundles. That set is shared by the
 * whole process, and a path can be loaded just once at a time, so a test that loads a bundle
 * should unload it unless its data folder takes care of that.
 */
using System.IO.Compression;

namespace Engine.Tests.Assets;

public class AssetBundleTests
{
    /// <summary>
    /// The second asset has a name unlike its file's and gives no type, so loading it as a
    /// TextAsset depends on the requested type or the .txt extension.
    /// </summary>
    const string Manifest = """
        {"assets": [
          {"name": "Localization", "file": "texts/Localization.json", "type": "TextAsset"},
          {"name": "AK47_Original", "file": "weapons/ak47_part_original.mat.txt"}
        ]}
        """;

    /// <summary>
    /// Zips the given texts under AssetBundles and returns the full path. The archive is finished
    /// when the using declaration disposes it on return, so callers can load the file at once.
    /// Entries are written exactly as given, which lets the corrupt cases omit the manifest or use
    /// a "../" name.
    /// </summary>
    static string WriteBundle(TempDataFolder data, string name, params (string Entry, string Text)[] files)
    {
        var path = Path.Combine(data.ContentPath, "AssetBundles", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (entry, text) in files)
        {
            // Disposed at the end of each turn, because an archive in Create mode allows just one
            // open entry at a time.
            using var writer = new StreamWriter(zip.CreateEntry(entry).Open());
            writer.Write(text);
        }
        return path;
    }

    [Fact]
    public void A_sprite_whose_texture_was_unloaded_is_read_again()
    {
        using var data = new TempDataFolder();
        Engine.SceneManagement.Documents.SceneDocumentAssets.Register();
        var path = Path.Combine(data.ContentPath, "AssetBundles", "icons");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The block closes the archive before the load below; without it the zip would still lack
        // its central directory and be held open.
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            using (var writer = new StreamWriter(zip.CreateEntry("manifest.json").Open()))
                writer.Write("""{"assets": [{"name": "Silver", "file": "icons/Silver.png"}]}""");
            using var icon = zip.CreateEntry("icons/Silver.png").Open();
            icon.Write(File.ReadAllBytes(Path.Combine(TestSupport.RepositoryPaths.Content, "bundles", "ui", "icons", "Crates", "Silver.png")));
        }
        var bundle = AssetBundle.LoadFromFile(path)!;
        var sprite = bundle.LoadAsset<Engine.UI.Sprite>("Silver")!;

        // Destroys the texture and not the sprite, so a cache that looked only at the sprite would
        // hand back one that can no longer be drawn.
        EngineObject.DestroyImmediate(sprite.texture);
        var reread = bundle.LoadAsset<Engine.UI.Sprite>("Silver");

        Assert.True(reread.Exists() && reread!.texture.Exists(), "a sprite of an unloaded texture is read again");
        bundle.Unload(true);
    }

    static string WriteGoodBundle(TempDataFolder data) => WriteBundle(data, "ui",
        ("manifest.json", Manifest), ("texts/Localization.json", "{\"KEY\": \"text\"}"), ("weapons/ak47_part_original.mat.txt", "red"));

    [Fact]
    public void LoadListLoadAssetAndUnload()
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();
        var path = WriteGoodBundle(data);

        var bundle = AssetBundle.LoadFromFile(path);

        Assert.NotNull(bundle);
        // Asset names are the entry paths in lower case, here in manifest order, not the "name"
        // values.
        Assert.Equal(["texts/localization.json", "weapons/ak47_part_original.mat.txt"], bundle.GetAllAssetNames());
        // An asset answers to its manifest name, its full path or its file name with extension,
        // and case does not matter.
        Assert.All(["Localization", "localization", "texts/Localization.json", "ak47_part_original.mat.txt"], n => Assert.True(bundle.Contains(n)));
        Assert.False(bundle.Contains("missing"));
        var text = bundle.LoadAsset<TextAsset>("Localization");
        Assert.Equal(("Localization", "{\"KEY\": \"text\"}"), (text?.name, text?.text));
        // Asking by path and by base type gives the object already loaded by name, not a second
        // copy.
        Assert.Same(text, bundle.LoadAsset<EngineObject>("texts/localization.json"));
        Assert.Equal("red", bundle.LoadAsset<TextAsset>("AK47_Original")?.text);
        Assert.Null(bundle.LoadAsset<TextAsset>("missing"));
        var unloaded = bundle.LoadAsset<TextAsset>("AK47_Original")!;
        EngineObject.DestroyImmediate(unloaded);
        var reread = bundle.LoadAsset<TextAsset>("AK47_Original");
        Assert.True(reread.Exists() && reread != unloaded, "an unloaded asset is read again");
        Assert.Same(bundle, Assert.Single(AssetBundle.GetAllLoadedAssetBundles()));
        // Must come before the second load of the same path, which logs an error on purpose.
        Assert.Empty(log.Entries);

        Assert.Null(AssetBundle.LoadFromFile(path));
        Assert.Contains(log.Errors, e => e.Contains("already loaded"));

        // Unload(false) forgets the bundle but leaves its loaded assets alive. It also frees the
        // path, so the load below succeeds where the previous one was refused.
        bundle.Unload(false);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
        Assert.True(text.Exists());

        var again = AssetBundle.LoadFromFile(path);
        var second = again?.LoadAsset<TextAsset>("Localization");
        // Unload(true) destroys the loaded assets together with the bundle.
        again!.Unload(true);
        Assert.False(second.Exists());
    }

    /// <summary>
    /// Both operations must report not done right after the call, even if the work is already
    /// finished, since completion is published only by a tick.
    /// </summary>
    [Fact]
    public void AsyncLoadsCompleteInsideLaterTicks()
    {
        using var data = new TempDataFolder();
        var create = AssetBundle.LoadFromFileAsync(WriteGoodBundle(data));
        Assert.False(create.isDone);

        TickUntil(() => create.isDone, "the bundle is made");
        var request = create.assetBundle!.LoadAssetAsync<TextAsset>("Localization");
        Assert.False(request.isDone);
        TickUntil(() => request.isDone, "the request is done");

        Assert.Equal("{\"KEY\": \"text\"}", (request.asset as TextAsset)?.text);
        Assert.Equal(1f, request.progress);
    }

    [Fact]
    public void LoaderThatReadsOnlyFilesGetsTheEntryAsATemporaryFile()
    {
        using var data = new TempDataFolder();
        // This loader accepts nothing but a path, so the bundle has to put the zipped entry on
        // disk before calling it.
        Resources.RegisterLoader<ResourcesTests.Note>([".note"], path => new ResourcesTests.Note(File.ReadAllText(path)));
        var bundle = AssetBundle.LoadFromFile(WriteBundle(data, "notes",
            ("manifest.json", """{"assets": [{"name": "n", "file": "a/n.note"}]}"""), ("a/n.note", "written")));

        Assert.Equal("written", bundle?.LoadAsset<ResourcesTests.Note>("n")?.Text);
        bundle!.Unload(false);
    }

    /// <summary>
    /// Each row pairs a fragment the error must contain with the entries to zip; no entries stands
    /// for a file that is not a zip. In the "repeated" row "a" and "A" clash because names ignore
    /// case.
    /// </summary>
    public static TheoryData<string, (string, string)[]> CorruptBundles => new()
    {
        { "zip", [] },
        { "manifest.json", [("texts/a.txt", "a")] },
        { "line 1", [("manifest.json", "{\"assets\": [")] },
        { "assets", [("manifest.json", "{}")] },
        { "does not hold", [("manifest.json", """{"assets": [{"name": "a", "file": "gone.txt"}]}""")] },
        { "leaves its folder", [("manifest.json", """{"assets": [{"name": "a", "file": "../a.txt"}]}"""), ("../a.txt", "a")] },
        { "repeated", [("manifest.json", """{"assets": [{"name": "a", "file": "a.txt"}, {"name": "A", "file": "a.txt"}]}"""), ("a.txt", "a")] },
    };

    [Theory]
    [MemberData(nameof(CorruptBundles))]
    public void CorruptBundleGivesNullAndAClearError(string problem, (string, string)[] files)
    {
        using var data = new TempDataFolder();
        // An empty list cannot go through WriteBundle, which would produce a valid but empty zip.
        var path = files.Length == 0 ? data.WriteContent("AssetBundles/ui", "not a zip at all") : WriteBundle(data, "ui", files);
        using var log = new LogCapture();

        Assert.Null(AssetBundle.LoadFromFile(path));

        // One fault must give one error, naming both the bundle and the problem, and leave nothing
        // registered as loaded.
        var error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
        Assert.Contains(problem, error);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void MissingBundleFileIsLogged()
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();

        Assert.Null(AssetBundle.LoadFromFile(Path.Combine(data.ContentPath, "AssetBundles/none")));

        Assert.Contains("does not exist", Assert.Single(log.Errors));
    }

    // Bundle downloads finish on other threads.
    static void TickUntil(Func<bool> done, string what) => FramePump.AwaitingReplies(0.02f, 10_000).Until(done, what);
}
