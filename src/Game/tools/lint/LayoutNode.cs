using Newtonsoft.Json.Linq;

/// <summary>
/// One object of a scene or template document as it stands once the templates it places are grafted in: its path from
/// the document's root, its component items (the template's first, then the placement's own) and its children.
/// </summary>
public sealed class LayoutNode
{
    public required string Path { get; init; }

    public List<JObject> Components { get; } = [];

    public List<LayoutNode> Children { get; } = [];

    public IEnumerable<LayoutNode> SelfAndDescendants() => Children.SelectMany(c => c.SelfAndDescendants()).Prepend(this);

    /// <summary>The document's objects as nodes, each placed template read from the resources folder.</summary>
    public static List<LayoutNode> Read(JToken document, string resourcesFolder, ICollection<string> faults, string where)
    {
        var roots = document is JObject { } scene && scene["objects"] is JArray objects ? objects.OfType<JObject>() : [(JObject)document];
        return [.. roots.Select(o => Read(o, "", resourcesFolder, faults, where, 0))];
    }

    const int MaxTemplateDepth = 16;

    static LayoutNode Read(JObject item, string parent, string resourcesFolder, ICollection<string> faults, string where, int depth)
    {
        var name = (string?)item["name"] ?? "";
        var node = new LayoutNode { Path = parent.Length == 0 ? name : parent + "/" + name };
        if ((string?)item["template"] is { } template)
        {
            var file = System.IO.Path.Combine(resourcesFolder, template + ".prefab");
            if (!File.Exists(file))
                faults.Add($"{where}: {node.Path} places the template \"{template}\", which is not under the resources");
            else if (depth >= MaxTemplateDepth)
                faults.Add($"{where}: {node.Path} places templates more than {MaxTemplateDepth} deep");
            else
            {
                var placed = Read(JObject.Parse(File.ReadAllText(file)), parent, resourcesFolder, faults, template, depth + 1);
                node.Components.AddRange(placed.Components);
                node.Children.AddRange(placed.Children.Select(c => Renamed(c, placed.Path, node.Path)));
            }
        }
        node.Components.AddRange(item["components"]?.OfType<JObject>() ?? []);
        foreach (var child in item["children"]?.OfType<JObject>() ?? [])
        {
            var read = Read(child, node.Path, resourcesFolder, faults, where, depth);
            // A placement's child of a template child's name overrides that child.
            if (node.Children.Find(c => c.Path == read.Path) is { } overridden)
                Merge(overridden, read);
            else
                node.Children.Add(read);
        }
        return node;
    }

    static void Merge(LayoutNode into, LayoutNode from)
    {
        into.Components.AddRange(from.Components);
        foreach (var child in from.Children)
        {
            if (into.Children.Find(c => c.Path == child.Path) is { } overridden)
                Merge(overridden, child);
            else
                into.Children.Add(child);
        }
    }

    // A template's own paths start with its root's name; placed, they start with the placement's.
    static LayoutNode Renamed(LayoutNode node, string from, string to)
    {
        var renamed = new LayoutNode { Path = to + node.Path[from.Length..] };
        renamed.Components.AddRange(node.Components);
        renamed.Children.AddRange(node.Children.Select(c => Renamed(c, from, to)));
        return renamed;
    }
}
