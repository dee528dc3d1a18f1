/*
 * Exercises the scene objects that stand for influence nodes while a graph is being edited. Three
 * nodes in a row are linked, unlinked and destroyed, and after each step both the neighbour IDs
 * and the drawn lines must agree at the two ends of a link.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Influence;

public class InfluenceNodeToolTests
{
    static InfluenceNodeMono Node(int id, float x)
    {
        var node = new GameObject("InfluenceNode_" + id) { transform = { position = new Vector3(x, 0, 0) } }.AddComponent<InfluenceNodeMono>();
        node.ID = id;
        return node;
    }

    [Fact]
    public void Linking_two_node_objects_draws_a_line_at_each_end_and_unlinking_or_destroying_takes_them_away()
    {
        using var fixture = new SceneFixture();
        var (a, b, c) = (Node(1, 0), Node(2, 4), Node(3, 8));
        EngineSandbox.Tick(1, 0.02f);

        a.MakeConnection(b);
        b.MakeConnection(c);
        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal([2], a.NeighboursID);
        Assert.Equal([1, 3], b.NeighboursID);
        Assert.Equal("Connection: 1-2", Assert.Single(a.lineList).gameObject.name);
        Assert.Equal(["Connection: 2-1", "Connection: 2-3"], b.GetComponentsInChildren<LineRenderer>().Select(l => l.gameObject.name));
        // Each end draws its own half: from x = 0 toward x = 4, the line of node 1 stops at the
        // midpoint, 2.
        Assert.Equal(new Vector3(2, 0, 0), a.lineList[0].GetPosition(1));

        a.DeleteConnection(b);
        // No tick comes between the call and these checks, so unlinking must clear both ends at
        // once.
        Assert.Empty(a.NeighboursID);
        Assert.Equal(["Connection: 2-3"], b.lineList.Select(l => l.gameObject.name));

        GameObject.DestroyImmediate(c.gameObject);
        Assert.Empty(b.NeighboursID);
        Assert.Empty(b.lineList);
        Assert.Equal("", string.Join("\n", fixture.Errors));
    }
}
