using Engine.SceneManagement.Documents;
using Engine.Toolkit.BehaviorTrees;
using Engine.UI;
using Newtonsoft.Json.Linq;

/// <summary>
/// Resolves every name the content uses against the game: scene and template documents, the asset bundles' among them
/// (components, their members, wired calls, localised keys, sprites, audio items), animation events, behaviour-tree
/// tasks and mission kinds; and lists the reverse, the component and task types no document names. Reads the content
/// folder the engine is pointed at.
/// </summary>
public static class ContentLint
{
    public static ContentLintReport Run()
    {
        GameScenes.RegisterComponents();
        UiSceneComponents.Register();
        BundleComponents.Register();
        TaskRegistry.RegisterAssembly(typeof(ContentLint).Assembly);
        var content = Application.contentPath;
        var resources = Path.Combine(content, Resources.FolderName);
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        var layouts = new LayoutLint(LocalisationKeys(resources), sprite => Resources.Load<Sprite>(sprite) is not null, AudioLint.Read(content, faults));
        var trees = new TreeLint();
        var layoutFiles = Files(content, "scenes", "*.json").Concat(Files(content, Resources.FolderName, "*.prefab")).Concat(Files(content, "bundles", "*.prefab"));
        foreach (var file in layoutFiles)
            Read(file, content, faults, (document, where) => layouts.Check(LayoutNode.Read(document, resources, faults, where), where, faults));
        foreach (var file in Files(content, Resources.FolderName, "*.controller").Concat(Files(content, Resources.FolderName, "*.anim")))
            Read(file, content, faults, (document, where) => AnimationLint.Check(document, where, faults));
        foreach (var file in Files(resources, "BehaviourTrees", "*.json"))
            Read(file, content, faults, (document, where) => trees.Check(document, where, faults));
        foreach (var file in Files(content, "missions", "*.json"))
            Read(file, content, faults, (document, where) => MissionLint.Check(document, where, faults));
        return new ContentLintReport(
            [.. faults],
            Unnamed(SceneComponentTypes.All.Where(t => t.Assembly == typeof(ContentLint).Assembly), layouts.Named),
            Unnamed(typeof(ContentLint).Assembly.GetTypes().Where(t => !t.IsAbstract && typeof(BehaviorTask).IsAssignableFrom(t)), trees.Named));
    }

    static IEnumerable<string> Files(string folder, string under, string pattern)
    {
        var path = Path.Combine(folder, under);
        return Directory.Exists(path) ? Directory.EnumerateFiles(path, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal) : [];
    }

    static void Read(string file, string content, ICollection<string> faults, Action<JToken, string> check)
    {
        var where = Path.GetRelativePath(content, file).Replace('\\', '/');
        try
        {
            check(JToken.Parse(File.ReadAllText(file)), where);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            faults.Add($"{where}: not a JSON document: {e.Message}");
        }
    }

    static HashSet<string> LocalisationKeys(string resources) =>
        [.. JObject.Parse(File.ReadAllText(Path.Combine(resources, "Localization.json"))).SelectTokens("result[*].Key").Select(k => (string?)k).OfType<string>()];

    static List<string> Unnamed(IEnumerable<Type> all, IReadOnlySet<Type> named) =>
        [.. all.Where(t => !named.Contains(t)).Select(t => t.Name).Distinct().Order(StringComparer.Ordinal)];
}

/// <summary>What the content lint found: the faults, and the game's types that no document names.</summary>
public sealed record ContentLintReport(IReadOnlyList<string> Faults, IReadOnlyList<string> UnnamedComponents, IReadOnlyList<string> UnnamedTasks);
