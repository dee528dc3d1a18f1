/*
 * Checks how Resources and Prefabs turn a path into an asset: separators are normalised, paths
 * that leave the root are refused, and files are read by the loader registered for their
 * extension. Files are written to a temporary content folder whose "resources" subfolder is the
 * root for loading. Prefabs come from registered build functions instead, yet are found through
 * the same load calls.
 */
namespace Engine.Tests.Assets;

public class ResourcesTests
{
    [Theory]
    [InlineData("texts/hello")]
    [InlineData("texts\\hello")]
    [InlineData("./texts//hello")]
    public void SeparatorsAreOne(string path)
    {
        using var data = new TempDataFolder();
        data.WriteContent("resources/texts/hello.json", "{\"a\":1}");
        using var log = new LogCapture();

        var asset = Resources.Load<TextAsset>(path);

        Assert.Equal(("hello", "{\"a\":1}"), (asset?.name, asset?.text));
        // The same object for another spelling shows that assets are cached under the normalised
        // path; a key made from the raw text would load a duplicate.
        Assert.Same(asset, Resources.Load<TextAsset>("texts/hello"));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("texts/../../secret")]
    [InlineData("texts\\..\\..\\secret")]
    [InlineData("/etc/passwd")]
    [InlineData("\\\\server\\share\\x")]
    [InlineData("C:\\secret")]
    public void ClimbingOrRootedPathsAreRefusedAndLogged(string path)
    {
        using var data = new TempDataFolder();
        // Lies one level above "resources", so "../secret" and "texts/../../secret" would both
        // reach it if climbing were allowed.
        data.WriteContent("secret.txt", "no");
        using var log = new LogCapture();

        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.Null(Prefabs.Get(path));

        // One error from Resources.Load and one from Prefabs.Get make two, each quoting the path
        // as the caller wrote it.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("refused") && e.Contains(path)));
    }

    [Fact]
    public void MissingPathGivesNullAndLogsNothing()
    {
        using var data = new TempDataFolder();
        data.WriteContent("resources/texts/hello.txt", "hi");
        using var log = new LogCapture();

        Assert.Null(Resources.Load<TextAsset>("texts/nothing"));
        // The file exists, but load paths leave out the extension, so this counts as missing.
        Assert.Null(Resources.Load<TextAsset>("texts/hello.txt"));
        Assert.Null(Resources.Load<GameObject>("nothing"));
        Assert.Empty(Resources.LoadAll<TextAsset>("nothing"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void LoadAllReadsTheFolderTreeInPathOrderThroughRegisteredLoaders()
    {
        using var data = new TempDataFolder();
        // Written before a.txt so that creation order cannot pass for path order.
        data.WriteContent("resources/lists/b.csv", "b");
        data.WriteContent("resources/lists/a.txt", "a");
        data.WriteContent("resources/lists/deep/c.note", "c");
        data.WriteContent("resources/other/d.txt", "d");
        Resources.RegisterLoader<Note>([".note"], path => new Note(File.ReadAllText(path)));

        Assert.Equal(["a", "b"], Resources.LoadAll<TextAsset>("lists").Select(t => t.text));
        // Asking for the base type lets the note in as well, while TextAsset above filters it out.
        // Its name "c" comes from the file, since the Note constructor sets none.
        Assert.Equal(["a", "b", "c"], Resources.LoadAll<EngineObject>("lists").Select(o => o.name));
        Assert.Equal("c", Resources.Load<Note>("lists/deep/c")?.Text);
    }

    [Fact]
    public void PrefabTemplateIsBuiltOnceInactiveAndReturnedByLoad()
    {
        using var data = new TempDataFolder();
        var builds = 0;
        Prefabs.Register("enemies/Guard", () =>
        {
            builds++;
            var guard = new GameObject("Guard");
            guard.AddComponent<AwakeCounter>();
            return guard;
        });

        // Registered with a forward slash and requested with a backslash, so prefab keys are
        // normalised too.
        var template = Resources.Load<GameObject>("enemies\\Guard");

        Assert.NotNull(template);
        Assert.Same(template, Prefabs.Get("enemies/Guard"));
        Assert.Same(template, Assert.Single(Resources.LoadAll<GameObject>("enemies")));
        // The template is inactive and in no scene, which keeps Awake from running on it even
        // though the builder adds the component to a new object.
        Assert.False(template.activeInHierarchy);
        Assert.False(template.scene.IsValid());
        Assert.Equal(0, template.GetComponent<AwakeCounter>()!.Awakes);
        // Load, Get and LoadAll have all asked by now, and the builder ran once.
        Assert.Equal(1, builds);

        // Instantiating activates the copy, and only then does Awake run.
        var copy = EngineObject.Instantiate(template);
        Assert.True(copy.activeInHierarchy);
        Assert.Equal(1, copy.GetComponent<AwakeCounter>()!.Awakes);
    }

    public sealed class AwakeCounter : Behaviour
    {
        public int Awakes;

        protected override void Awake() => Awakes++;
    }

    public sealed class Note(string text) : EngineObject
    {
        public string Text { get; } = text;
    }
}
