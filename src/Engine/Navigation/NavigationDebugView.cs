/*
 * Draws the loaded mesh and the agents' routes as debug lines. Each region becomes four edges
 * whose corner heights come from HeightAt, so a sloping region gets a sloping outline.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.AI;

/// <summary>Outlines the navigation mesh's regions and draws each agent's remaining path.</summary>
internal static class NavigationDebugView
{
    static readonly Vector3 Lift = new(0f, 0.05f, 0f);

    public static void Draw()
    {
        if (NavMesh.Loaded is { } mesh)
            foreach (var r in mesh.Regions)
            {
                var a = new Vector3(r.MinX, r.HeightAt(r.MinX, r.MinZ), r.MinZ) + Lift;
                var b = new Vector3(r.MaxX, r.HeightAt(r.MaxX, r.MinZ), r.MinZ) + Lift;
                var c = new Vector3(r.MaxX, r.HeightAt(r.MaxX, r.MaxZ), r.MaxZ) + Lift;
                var d = new Vector3(r.MinX, r.HeightAt(r.MinX, r.MaxZ), r.MaxZ) + Lift;
                DebugDraw.Line(a, b, Color.cyan);
                DebugDraw.Line(b, c, Color.cyan);
                DebugDraw.Line(c, d, Color.cyan);
                DebugDraw.Line(d, a, Color.cyan);
            }
        foreach (var agent in NavigationLoop.Agents)
        {
            if (!agent.hasPath) continue;
            // Starts at the simulated position, which differs from the object's while
            // updatePosition is off; each corner then becomes the start of the next line.
            var previous = agent.nextPosition;
            foreach (var corner in agent.Corners)
            {
                DebugDraw.Line(previous + Lift, corner + Lift, Color.magenta);
                previous = corner;
            }
        }
    }
}
