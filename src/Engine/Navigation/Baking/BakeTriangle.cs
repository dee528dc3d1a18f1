using System.Numerics;

namespace Engine.AI;

/// <summary>
/// A world-space triangle fed to the bake with the area its surface gets. Triangles of one convex solid share a
/// <see cref="Solid"/> number so the inside of the solid is filled; -1 marks a lone surface (mesh colliders).
/// </summary>
internal readonly record struct BakeTriangle(Vector3 A, Vector3 B, Vector3 C, byte Area, int Solid = -1);
