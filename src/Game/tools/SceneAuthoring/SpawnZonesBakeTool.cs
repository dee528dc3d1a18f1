using Newtonsoft.Json.Linq;

/// <summary>Bakes every spawn zone's points of a scene document from its navigation mesh and writes them back into the document.</summary>
public static class SpawnZonesBakeTool
{
    public const string Operation = "spawnpoints";
    static readonly HashSet<string> Kept = [nameof(ESZone)];

    /// <summary>The number of zones left without a point, each logged as a warning.</summary>
    public static int Run(JObject document, string where, TextWriter report)
    {
        var world = SceneAuthoringWorld.Build(document, where, Kept);
        SceneAuthoringWorld.BakeNavigation();
        var empty = 0;
        foreach (var zone in GameObject.FindObjectsOfType<ESZone>())
        {
            var points = SpawnZonesGeneratePoints.GeneratePoints(zone.Box);
            var component = (world.ItemOf(zone.gameObject)["components"] as JArray ?? []).OfType<JObject>().First(c => (string?)c["type"] == nameof(ESZone));
            var fields = component["fields"] as JObject ?? [];
            fields[nameof(ESZone.SpawnPoints)] = new JArray(points.Select(SceneAuthoringWorld.Vector));
            component["fields"] = fields;
            report.WriteLine($"{zone.OriginalName}: {points.Count} points");
            if (points.Count > 0)
                continue;
            Debug.LogWarning($"{where}: spawn zone \"{zone.OriginalName}\" lies over no walkable ground.");
            empty++;
        }
        return empty;
    }
}
