/*
 * Rebuilds the influence graph of a loaded scene and stores the result in the JSON document. Run
 * builds the scene objects, bakes the navigation, lets the InfluenceMap generate its nodes, then
 * copies the node objects and the cover points' node ids into the document's matching items. The
 * steps depend on each other: generation works from the baked navigation, and both writers read
 * what generation left in the scene. Only the document in memory changes; saving it is the
 * caller's job.
 */
using Newtonsoft.Json.Linq;

/// <summary>
/// Bakes a scene document's influence graph from its navigation mesh and covers and writes the node objects under the
/// map's "InfluenceNodeRenderer" child, and each cover point's node id, back into the document.
/// </summary>
public static class InfluenceBakeTool
{
    const string RendererName = "InfluenceNodeRenderer";
    static readonly HashSet<string> Kept = ["CoverNew", "CoverTrigger", "InfluenceMap"];

    /// <summary>The number of nodes baked; -1, logged, when the document has no influence map.</summary>
    public static int Run(JObject document, string where, TextWriter report)
    {
        var world = SceneAuthoringWorld.Build(document, where, Kept);
        var map = GameObject.FindObjectOfType<InfluenceMap>();
        if (!map.Exists())
        {
            Debug.LogError($"{where}: the scene has no InfluenceMap to bake.");
            return -1;
        }
        // Navigation has to be baked before NavMeshToMesh builds its copy from it and before the
        // nodes are generated.
        SceneAuthoringWorld.BakeNavigation();
        new GameObject("NavigationCopy").AddComponent<NavMeshToMesh>().Build();
        // A renderer child from an earlier bake is removed at once, not at the end of the frame,
        // so that WriteNodes finds the new one when it looks the child up by name.
        var stale = map.transform.Find(RendererName);
        if (stale.Exists())
            GameObject.DestroyImmediate(stale.gameObject);
        map.GenerateInfluenceDataOnNavMesh();
        map.GenerateInfluenceMapGO();
        WriteNodes(map, world.ItemOf(map.gameObject));
        foreach (var cover in GameObject.FindObjectsOfType<CoverNew>())
            WriteNodeIds(cover, world.ItemOf(cover.gameObject));
        var nodes = map.Nodes;
        // A link is counted by the nodes at both its ends, hence the halving: three nodes in a row
        // have 1 + 2 + 1 = 4 neighbours and 2 links.
        report.WriteLine($"{nodes.Count} nodes, {nodes.Sum(n => n.NeighboursCount) / 2} links, {nodes.Count(n => n.CoverDataNode is not null)} at cover points");
        return nodes.Count;
    }

    static void WriteNodes(InfluenceMap map, JObject item)
    {
        var root = map.transform.Find(RendererName)!;
        var nodes = new JArray();
        for (var i = 0; i < root.childCount; i++)
        {
            var baked = root.GetChild(i).GetComponent<InfluenceNodeMono>()!;
            var fields = new JObject { ["ID"] = baked.ID, ["NeighboursID"] = new JArray(baked.NeighboursID) };
            // Nodes without a cover object get neither key, so an index is never written without
            // the cover it belongs to.
            if (baked.CoverGO.Exists())
            {
                fields["CoverGO"] = new JObject { ["ref"] = SceneAuthoringWorld.PathOf(baked.CoverGO) };
                fields["CoverDataIndex"] = baked.CoverDataIndex;
            }
            // The position is relative to the renderer object, under which the node is nested in
            // the document.
            nodes.Add(new JObject
            {
                ["name"] = baked.name,
                ["transform"] = new JObject { ["position"] = SceneAuthoringWorld.Vector(root.InverseTransformPoint(baked.transform.position)) },
                ["components"] = new JArray(new JObject { ["type"] = nameof(InfluenceNodeMono), ["fields"] = fields }),
            });
        }
        var children = item["children"] as JArray ?? [];
        // The matches are copied to a list first because Remove changes the array being
        // enumerated. Without the removal, each bake would add another renderer entry.
        foreach (var old in children.Where(c => (string?)c["name"] == RendererName).ToList())
            old.Remove();
        children.Add(new JObject { ["name"] = RendererName, ["children"] = nodes });
        // Needed when the item had no children array, since the new one is not yet part of the
        // document.
        item["children"] = children;
    }

    static void WriteNodeIds(CoverNew cover, JObject item)
    {
        var component = (item["components"] as JArray ?? []).OfType<JObject>().First(c => (string?)c["type"] == nameof(CoverNew));
        if (component["fields"]?[nameof(CoverNew.CoverLocalPositions)] is not JArray points)
            return;
        // Points are paired by index, and the loop stops at the shorter of the two lists.
        for (var i = 0; i < points.Count && i < cover.CoverLocalPositions.Count; i++)
        {
            var id = cover.CoverLocalPositions[i].InfluenceNodeID;
            // A negative id means no node; its key is removed so that an id from an earlier bake
            // does not linger.
            if (id < 0)
                ((JObject)points[i]).Remove(nameof(CoverData.InfluenceNodeID));
            else
                points[i][nameof(CoverData.InfluenceNodeID)] = id;
        }
    }
}
