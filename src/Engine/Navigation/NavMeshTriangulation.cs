using System.Numerics;

namespace Engine.AI;

/// <summary>The navigation mesh as triangles: vertices, three indices per triangle, and each triangle's area.</summary>
public sealed class NavMeshTriangulation
{
    public Vector3[] vertices { get; init; } = [];
    public int[] indices { get; init; } = [];
    public int[] areas { get; init; } = [];
}
