using Newtonsoft.Json.Linq;

namespace Game.Tests.Mission;

/// <summary>What the shipped missions, scenes, templates and behaviour trees name, read from the files under content/.</summary>
public static class ShippedContent
{
    static string Content => RepositoryPaths.Content;

    static IEnumerable<JToken> Files(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Combine(Content, folder), pattern, SearchOption.AllDirectories).Select(f => JToken.Parse(File.ReadAllText(f)));

    static IEnumerable<JToken> Missions => Files("missions", "*.json");

    /// <summary>The component types every shipped scene and template puts on its objects.</summary>
    public static HashSet<string> ComponentTypes() =>
    [
        .. Files("scenes", "*.json").Concat(Files("resources", "*.prefab"))
            .SelectMany(d => d.SelectTokens("$..components[*].type")).Select(t => (string)t!),
    ];

    /// <summary>The "Type" of every item of every mission document: its objectives, triggers' actions and conditions, waves' conditions.</summary>
    public static HashSet<string> MissionItemTypes() =>
        [.. Missions.SelectMany(d => d.SelectTokens("$..Type")).Where(t => t.Type == JTokenType.String).Select(t => (string)t!)];

    /// <summary>The task types the shipped behaviour trees are built of.</summary>
    public static HashSet<string> TreeTaskTypes() =>
        [.. Files(Path.Combine("resources", "BehaviourTrees"), "*.json").SelectMany(d => d.SelectTokens("$..type")).Select(t => (string)t!)];

    /// <summary>
    /// The character templates the missions field: their placed enemies' templates and their waves' kinds, whose
    /// templates are "Character_" + kind (in any case, as the spawner finds them).
    /// </summary>
    public static HashSet<string> FieldedEnemyTemplates() => new(
        Missions.SelectMany(d => d.SelectTokens("Enemies[*].PrefabName").Select(t => ((string)t!).TrimEnd('#'))
            .Concat(d.SelectTokens("Waves[*].Types[*].Type").Select(t => "Character_" + (string)t!))),
        StringComparer.OrdinalIgnoreCase);

    /// <summary>The character templates the balancing document names: the enemy kinds the game defines.</summary>
    public static IEnumerable<string> EnemyTemplates() =>
        JObject.Parse(File.ReadAllText(Path.Combine(Content, "config", "meta_data.json")))["EnemyWeights"]!["Enemies"]!
            .Select(e => (string)e["A"]!).Where(name => name.StartsWith("Character_", StringComparison.Ordinal));
}
