using System.Numerics;

namespace Engine.Rendering;

/// <summary>Collects vertices and triangles; every triangle is wound clockwise seen from outside.</summary>
sealed class MeshBuilder
{
    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<int> triangles = [];

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        vertices.Add(position);
        normals.Add(normal);
        return vertices.Count - 1;
    }

    /// <summary>Adds the triangle wound so that it faces along its vertices' normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var outward = normals[a] + normals[b] + normals[c];
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (Vector3.Dot(face, outward) < 0)
            (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat rectangle centred on <paramref name="center"/> spanning <paramref name="u"/> and <paramref name="v"/> in cells.</summary>
    public void AddGrid(Vector3 center, Vector3 u, Vector3 v, Vector3 normal, int cellsU, int cellsV)
    {
        var first = vertices.Count;
        for (var j = 0; j <= cellsV; j++)
            for (var i = 0; i <= cellsU; i++)
                AddVertex(center + u * ((float)i / cellsU - 0.5f) + v * ((float)j / cellsV - 0.5f), normal);
        for (var j = 0; j < cellsV; j++)
            for (var i = 0; i < cellsU; i++)
            {
                var corner = first + j * (cellsU + 1) + i;
                AddQuad(corner, corner + 1, corner + cellsU + 2, corner + cellsU + 1);
            }
    }

    /// <summary>Rings of vertices around the Y axis joined into bands, from the first ring to the last.</summary>
    public void AddRings(ReadOnlySpan<(float y, float radius, Vector3 normalAt0)> rings, int segments)
    {
        var first = vertices.Count;
        foreach (var (y, radius, normalAt0) in rings)
            for (var s = 0; s <= segments; s++)
            {
                var angle = MathF.Tau * s / segments;
                var (sin, cos) = MathF.SinCos(angle);
                var normal = new Vector3(normalAt0.X * cos, normalAt0.Y, normalAt0.X * sin);
                AddVertex(new Vector3(radius * cos, y, radius * sin), normal);
            }
        for (var r = 0; r < rings.Length - 1; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = first + r * (segments + 1) + s;
                var b = a + segments + 1;
                AddQuad(a, a + 1, b + 1, b);
            }
    }

    /// <summary>A flat disc facing <paramref name="normal"/> (up or down) at height <paramref name="y"/>.</summary>
    public void AddDisc(float y, float radius, Vector3 normal, int segments)
    {
        var center = AddVertex(new Vector3(0, y, 0), normal);
        for (var s = 0; s <= segments; s++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * s / segments);
            AddVertex(new Vector3(radius * cos, y, radius * sin), normal);
        }
        for (var s = 0; s < segments; s++)
            AddTriangle(center, center + 1 + s, center + 2 + s);
    }

    public Mesh ToMesh(string name) => new()
    {
        name = name,
        vertices = [.. vertices],
        normals = [.. normals],
        triangles = [.. triangles],
    };
}
