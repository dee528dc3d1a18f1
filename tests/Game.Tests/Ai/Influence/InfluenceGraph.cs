using System.Numerics;
using Engine;

namespace Game.Tests.Influence;

/// <summary>A map built as a scene builds it: baked node objects with their links, then the map's start.</summary>
internal static class InfluenceGraph
{
    public static InfluenceMap Build(Vector3[] positions, (int, int)[] links, Vector3 boxCentre, Vector3 boxSize, Action<InfluenceMap>? configure = null)
    {
        var baked = new InfluenceNodeMono[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var go = new GameObject("InfluenceNode_" + i) { transform = { position = positions[i] } };
            baked[i] = go.AddComponent<InfluenceNodeMono>();
            baked[i].ID = i;
        }
        foreach (var (a, b) in links)
            baked[a].NeighboursID.Add(b);
        var mapObject = new GameObject("InfluenceMap") { transform = { position = boxCentre } };
        mapObject.SetActive(false);
        var extent = mapObject.AddComponent<BoxCollider>();
        extent.size = boxSize;
        extent.isTrigger = true;
        var map = mapObject.AddComponent<InfluenceMap>();
        configure?.Invoke(map);
        mapObject.SetActive(true);
        EngineSandbox.Tick(1, 0.02f);
        return map;
    }

    /// <summary>A row of nodes 1 m apart along x, each linked to the next, in a 10 m box.</summary>
    public static InfluenceMap Row(int count, float decay = 0f) =>
        Build([.. Enumerable.Range(0, count).Select(i => new Vector3(i, 0, 0))], [.. Enumerable.Range(0, count - 1).Select(i => (i, i + 1))],
            new Vector3(4.5f, 0, 4.5f), new Vector3(9, 2, 9), m => m.Decay = decay);
}
