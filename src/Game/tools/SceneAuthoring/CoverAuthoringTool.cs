using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The cover authoring operations run on a scene document from the command line: generate the points' normals from the
/// level's walkable floor and walls, or move the points to their distance from the cover, then list every point and
/// segment with a problem and write the authored fields back into the document.
/// </summary>
public static class CoverAuthoringTool
{
    public static readonly string[] Operations = ["normals", "distance", "check"];

    static readonly HashSet<string> Kept = ["CoverNew", "CoverTrigger"];
    static readonly CoverData Defaults = new();

    /// <summary>Runs <paramref name="operation"/> over every cover of the document; the number of problems found, or -1 for an unknown operation.</summary>
    public static int Run(JObject document, string where, string operation, TextWriter report)
    {
        if (!Operations.Contains(operation))
            return -1;
        var world = SceneAuthoringWorld.Build(document, where, Kept);
        world.BuildWalkableFloor();
        var problems = 0;
        foreach (var cover in GameObject.FindObjectsOfType<CoverNew>())
        {
            if (operation == "normals")
                cover.GenerateNormals();
            else if (operation == "distance")
                cover.FixDistance();
            problems += Report(cover, report);
            Write(cover, world.ItemOf(cover.gameObject));
        }
        return problems;
    }

    /// <summary>The document text as the scene files are written: two-space indents, one value a line.</summary>
    public static string Serialize(JObject document) => document.ToString(Formatting.Indented) + Environment.NewLine;

    static int Report(CoverNew cover, TextWriter report)
    {
        var problems = 0;
        void List(string what, Action<List<int>> query)
        {
            var found = new List<int>();
            query(found);
            foreach (var i in found.Where(i => !cover.CoverLocalPositions[i].DisableCoverPoint))
            {
                report.WriteLine($"{cover.name}: point {i}: {what}");
                problems++;
            }
        }
        List("outside the cover trigger", cover.IsTherePointsOutsideTriggerAllErrors);
        List("no normal found", cover.IsThereErrorsWithNormalsAllErrors);
        List("several possible normals", cover.IsThereSeveralPosibilitiesForNormalsAllErrors);
        List("no walkable floor under it", cover.IsThereErrorNotONNavMeshAllErrors);
        foreach (var message in cover.SegementList.SelectMany(s => s.ErrorSegment))
        {
            report.WriteLine($"{cover.name}: {message}");
            problems++;
        }
        return problems;
    }

    static void Write(CoverNew cover, JObject item)
    {
        var component = (item["components"] as JArray ?? []).OfType<JObject>().First(c => (string?)c["type"] == nameof(CoverNew));
        if (component["fields"] is not JObject fields)
            return;
        if (fields[nameof(CoverNew.CoverLocalPositions)] is JArray points)
        {
            for (var i = 0; i < points.Count && i < cover.CoverLocalPositions.Count; i++)
                WritePoint(cover.CoverLocalPositions[i], (JObject)points[i]);
        }
        if (fields[nameof(CoverNew.SegementList)] is JArray segments)
        {
            for (var i = 0; i < segments.Count && i < cover.SegementList.Count; i++)
                Set((JObject)segments[i], nameof(CoverSegment.ErrorSegment), new JArray(cover.SegementList[i].ErrorSegment), cover.SegementList[i].ErrorSegment.Count == 0);
        }
    }

    static void WritePoint(CoverData point, JObject json)
    {
        Set(json, nameof(CoverData.Position), SceneAuthoringWorld.Vector(point.Position), false);
        Set(json, nameof(CoverData.GeneratedNormal), SceneAuthoringWorld.Vector(point.GeneratedNormal), point.GeneratedNormal == Vector3.Zero);
        Set(json, nameof(CoverData.AngleOffset), point.AngleOffset, point.AngleOffset == Defaults.AngleOffset);
        Set(json, nameof(CoverData.ErrorWithNormals), point.ErrorWithNormals, !point.ErrorWithNormals);
        Set(json, nameof(CoverData.ErrorNotOnNavMesh), point.ErrorNotOnNavMesh, !point.ErrorNotOnNavMesh);
        Set(json, nameof(CoverData.ErrorOutsideCoverTrigger), point.ErrorOutsideCoverTrigger, !point.ErrorOutsideCoverTrigger);
        Set(json, nameof(CoverData.NormalPosibilities), point.NormalPosibilities, point.NormalPosibilities.Length == 0);
    }

    // A field at its default value is left out, so the document holds only what was authored or found.
    static void Set(JObject json, string key, JToken value, bool isDefault)
    {
        if (isDefault)
            json.Remove(key);
        else
            json[key] = value;
    }
}
