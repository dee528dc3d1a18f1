/*
 * Checks the built-in primitive meshes and the way meshes are shared, copied and changed.
 * PrimitiveSizes feeds three theories, so a primitive added there is tested for size, winding and
 * texture coordinates together. The remaining tests cover facing, the sharing of primitives, the
 * copy a MeshFilter makes, and the bounds and version that follow new vertices.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshTests : RenderingTest
{
    /// <summary>
    /// Plane and quad are flat, so one of their axes has size 0; capsule and cylinder are 2 tall.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3> PrimitiveSizes => new()
    {
        { PrimitiveType.Cube, new Vector3(1, 1, 1) },
        { PrimitiveType.Sphere, new Vector3(1, 1, 1) },
        { PrimitiveType.Capsule, new Vector3(1, 2, 1) },
        { PrimitiveType.Cylinder, new Vector3(1, 2, 1) },
        { PrimitiveType.Plane, new Vector3(10, 0, 10) },
        { PrimitiveType.Quad, new Vector3(1, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(PrimitiveSizes))]
    public void Primitive_has_the_usual_size_centred_on_its_origin(PrimitiveType type, Vector3 size)
    {
        var bounds = Mesh.GetPrimitive(type).bounds;

        Assert.True(Vector3.Distance(bounds.size, size) < 1e-4f, $"{type} size {bounds.size}");
        Assert.True(bounds.center.Length() < 1e-4f, $"{type} centre {bounds.center}");
    }

    [Theory]
    [MemberData(nameof(PrimitiveSizes))]
    public void Primitive_triangles_are_clockwise_seen_from_outside(PrimitiveType type, Vector3 _)
    {
        var mesh = Mesh.GetPrimitive(type);
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(0, t.Length % 3);
        Assert.All(n, normal => Assert.Equal(1f, normal.Length(), 3));
        for (var i = 0; i < t.Length; i += 3)
        {
            // In the left-handed frame a clockwise triangle's cross product points out of its front.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The sum of the three corner normals stands for the outward direction, which also
            // works where normals vary over a curved surface. Zero is let through, so a triangle
            // without area does not fail.
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) >= 0, $"{type} triangle {i / 3} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(PrimitiveSizes))]
    public void Primitive_texture_coordinates_cover_the_texture_once(PrimitiveType type, Vector3 _)
    {
        var mesh = Mesh.GetPrimitive(type);
        var uv = mesh.uv;

        Assert.Equal(mesh.vertexCount, uv.Length);
        Assert.All(uv, c => Assert.True(c.X is >= 0f and <= 1f && c.Y is >= 0f and <= 1f, $"{type} {c}"));
        // The range test above allows unused margins, so this one also asks that the coordinates
        // reach 0 and 1 exactly on both axes.
        Assert.Equal((0f, 0f, 1f, 1f), (uv.Min(c => c.X), uv.Min(c => c.Y), uv.Max(c => c.X), uv.Max(c => c.Y)));
    }

    [Fact]
    public void Quad_texture_runs_from_its_lower_left_to_its_upper_right_corner()
    {
        var quad = Mesh.GetPrimitive(PrimitiveType.Quad);
        // ToDictionary throws on a repeated key, so this also needs a quad with just one vertex at
        // each corner.
        var corners = quad.vertices.Zip(quad.uv).ToDictionary(p => (p.First.X, p.First.Y), p => p.Second);

        Assert.Equal(Vector2.Zero, corners[(-0.5f, -0.5f)]);
        Assert.Equal(Vector2.One, corners[(0.5f, 0.5f)]);
    }

    [Fact]
    public void Primitives_are_built_once_and_shared()
    {
        Assert.Same(Mesh.GetPrimitive(PrimitiveType.Cube), Mesh.GetPrimitive(PrimitiveType.Cube));
        Assert.NotSame(Mesh.GetPrimitive(PrimitiveType.Cube), Mesh.GetPrimitive(PrimitiveType.Quad));
    }

    [Fact]
    public void Quad_faces_minus_z_and_plane_faces_up()
    {
        Assert.All(Mesh.GetPrimitive(PrimitiveType.Quad).normals, normal => Assert.Equal(-Vector3.UnitZ, normal));
        Assert.All(Mesh.GetPrimitive(PrimitiveType.Plane).normals, normal => Assert.Equal(Vector3.UnitY, normal));
    }

    [Fact]
    public void Reading_mesh_copies_the_shared_one_for_that_filter()
    {
        var cube = Mesh.GetPrimitive(PrimitiveType.Cube);
        var filter = new GameObject("box").AddComponent<MeshFilter>();
        filter.sharedMesh = cube;

        var own = filter.mesh!;
        // Emptying the copy would ruin every user of the cube if the filter had handed out the
        // shared mesh. The cube keeps its 24 vertices, four for each of six faces, since corners
        // are not shared between faces with different normals.
        own.vertices = [];

        Assert.NotSame(cube, own);
        Assert.Same(own, filter.mesh);
        Assert.Same(own, filter.sharedMesh);
        Assert.Equal(24, cube.vertexCount);
    }

    [Fact]
    public void Assigning_vertices_updates_bounds_and_marks_the_mesh_changed()
    {
        var mesh = new Mesh { vertices = [new(1, 2, 3), new(-1, 0, 5)], triangles = [] };
        // The version is taken after construction, so the change seen below comes from the second
        // assignment alone.
        var version = mesh.version;

        mesh.vertices = [new(0, 0, 0), new(2, 4, 6)];

        // The new corners (0, 0, 0) and (2, 4, 6) give this centre and size with no call to
        // recompute them. Bounds left from the first vertices would be centred at (0, 1, 4).
        Assert.Equal(new Vector3(1, 2, 3), mesh.bounds.center);
        Assert.Equal(new Vector3(2, 4, 6), mesh.bounds.size);
        Assert.NotEqual(version, mesh.version);
    }
}
