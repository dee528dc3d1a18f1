/*
 * Registers one render-stage callback that walks the collider slots, then the step's contacts,
 * then calls the navigation view. Nothing here syncs poses, so colliders appear where physics last
 * read them.
 */
using System.Numerics;
using Engine.AI;
using Engine.Geometry;
using Engine.Rendering;

namespace Engine;

/// <summary>While debug drawing is on, draws colliders (triggers in yellow), this step's contacts, the navigation mesh and agents' paths.</summary>
internal static class PhysicsDebugView
{
    public static void Install()
    {
        Runtime.AddStage(FrameStage.Render, StageOrder.PhysicsDebugView, Draw);
    }

    static void Draw()
    {
        if (!DebugDraw.enabled) return;
        // Removing a collider leaves its slot null until reused, so empty slots are skipped.
        for (var i = 0; i < PhysicsWorld.SlotCount; i++)
            if (PhysicsWorld.TryAt(i) is { } c) DrawCollider(c);
        foreach (var contact in Simulation.Contacts) DebugDraw.Line(contact.Point, contact.Point + contact.Normal * 0.3f, Color.red);
        NavigationDebugView.Draw();
    }

    static void DrawCollider(Collider c)
    {
        // Trigger wins over sleep: a sleeping trigger stays yellow, and a collider with no body is
        // green.
        var color = c.isTrigger ? Color.yellow : c.body is { } b && b.IsSleeping() ? Color.gray : Color.green;
        var s = c.shape;
        if (c is MeshCollider)
        {
            // Only the world-axis bounds are drawn, not the triangles.
            DebugDraw.WireBox(c.worldBox.Center, c.worldBox.Max - c.worldBox.Min, color);
            return;
        }
        if (s.Type == ShapeType.Box)
        {
            DebugDraw.WireBox(s.A, s.Half * 2f, s.Rotation, color);
            return;
        }
        DebugDraw.WireSphere(s.A, s.Radius, color);
        // A sphere is complete here; a capsule still needs its other end and four side lines.
        if (s.Type != ShapeType.Capsule) return;
        DebugDraw.WireSphere(s.B, s.Radius, color);
        Joint.Perpendiculars(Vector3.Normalize(s.B - s.A), out var u, out var v);
        foreach (var side in (ReadOnlySpan<Vector3>)[u, -u, v, -v])
            DebugDraw.Line(s.A + side * s.Radius, s.B + side * s.Radius, color);
    }
}
