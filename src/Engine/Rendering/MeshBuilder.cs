using System.Numerics;

namespace Engine.Rendering;

/// <summary>Collects vertices with texture coordinates and triangles; every triangle is wound clockwise seen from outside.</summary>
sealed class MeshBuilder
{
    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> triangles = [];

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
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

    /// <summary>A flat rectangle centred on <paramref name="center"/> spanning <paramref name="u"/> and <paramref name="v"/> in cells;
    /// the texture covers it once, (0, 0) at its -u -v corner.</summary>
    public void AddGrid(Vector3 center, Vector3 u, Vector3 v, Vector3 normal, int cellsU, int cellsV)
    {
        var first = vertices.Count;
        for (var j = 0; j <= cellsV; j++)
            for (var i = 0; i <= cellsU; i++)
                AddVertex(center + u * ((float)i / cellsU - 0.5f) + v * ((float)j / cellsV - 0.5f), normal, new Vector2((float)i / cellsU, (float)j / cellsV));
        for (var j = 0; j < cellsV; j++)
            for (var i = 0; i < cellsU; i++)
            {
                var corner = first + j * (cellsU + 1) + i;
                AddQuad(corner, corner + 1, corner + cellsU + 2, corner + cellsU + 1);
            }
    }

    /// <summary>Rings of vertices around the Y axis joined into bands, from the first ring to the last; the texture wraps
    /// once around (u) and runs from the last ring (v 0) to the first (v 1).</summary>
    public void AddRings(ReadOnlySpan<(float y, float radius, Vector3 normalAt0)> rings, int segments)
    {
        var first = vertices.Count;
        for (var r = 0; r < rings.Length; r++)
        {
            var (y, radius, normalAt0) = rings[r];
            var v = 1f - (float)r / (rings.Length - 1);
            for (var s = 0; s <= segments; s++)
            {
                var angle = MathF.Tau * s / segments;
                var (sin, cos) = MathF.SinCos(angle);
                var normal = new Vector3(normalAt0.X * cos, normalAt0.Y, normalAt0.X * sin);
                AddVertex(new Vector3(radius * cos, y, radius * sin), normal, new Vector2((float)s / segments, v));
            }
        }
        for (var r = 0; r < rings.Length - 1; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = first + r * (segments + 1) + s;
                var b = a + segments + 1;
                AddQuad(a, a + 1, b + 1, b);
            }
    }

    /// <summary>A flat disc facing <paramref name="normal"/> (up or down) at height <paramref name="y"/>; the texture's
    /// centre is the disc's centre and its edge circle touches the texture's edges.</summary>
    public void AddDisc(float y, float radius, Vector3 normal, int segments)
    {
        var center = AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var s = 0; s <= segments; s++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * s / segments);
            AddVertex(new Vector3(radius * cos, y, radius * sin), normal, new Vector2(0.5f + 0.5f * cos, 0.5f + 0.5f * sin));
        }
        for (var s = 0; s < segments; s++)
            AddTriangle(center, center + 1 + s, center + 2 + s);
    }

    public Mesh ToMesh(string name) => new()
    {
        name = name,
        vertices = [.. vertices],
        normals = [.. normals],
        uv = [.. uvs],
        triangles = [.. triangles],
    };
}
