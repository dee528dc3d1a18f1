/*
 * Generates the mesh for each PrimitiveType from a few grids, rings and discs. Build picks the
 * shape's method, which fills a new MeshBuilder and turns it into a named mesh. Round shapes pass
 * rings from top to bottom, with SphereRing giving those of spheres and capsule caps. Winding is
 * left to MeshBuilder, which turns triangles to face their normals.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Builds the primitive meshes with the usual engine sizes: unit cube, sphere of radius 0.5,
/// capsule and cylinder 2 high with radius 0.5, a 10x10 plane facing up and a unit quad facing -Z.</summary>
static class PrimitiveMeshes
{
    /// <summary>
    /// Sides and caps share this count, so the cylinder's disc edges meet its side vertices.
    /// </summary>
    const int Segments = 24;
    const int SphereBands = 16;
    const int CapBands = 8;

    public static Mesh Build(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Capsule => Capsule(),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    static Mesh Cube()
    {
        var builder = new MeshBuilder();
        foreach (var normal in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            // The first axis must not be parallel to the normal, or the cross product would be
            // zero and flatten the face. For +X, u is +Y and v is +Z.
            var u = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            builder.AddGrid(normal * 0.5f, u, Vector3.Cross(normal, u), normal, 1, 1);
        }
        return builder.ToMesh("Cube");
    }

    static Mesh Sphere()
    {
        // Sixteen bands need 17 rings: ring 0 is the top pole with radius 0, ring 8 the equator.
        Span<(float, float, Vector3)> rings = stackalloc (float, float, Vector3)[SphereBands + 1];
        for (var k = 0; k <= SphereBands; k++)
            rings[k] = SphereRing(MathF.PI * k / SphereBands, 0f);
        var builder = new MeshBuilder();
        builder.AddRings(rings, Segments);
        return builder.ToMesh("Sphere");
    }

    static Mesh Capsule()
    {
        // Both halves keep their own equator ring, 18 in all. The band between ring 8 at y 0.5 and
        // ring 9 at y -0.5 forms the straight wall.
        Span<(float, float, Vector3)> rings = stackalloc (float, float, Vector3)[2 * (CapBands + 1)];
        for (var k = 0; k <= CapBands; k++)
        {
            var angle = MathF.PI / 2 * k / CapBands;
            rings[k] = SphereRing(angle, 0.5f);
            rings[CapBands + 1 + k] = SphereRing(MathF.PI / 2 + angle, -0.5f);
        }
        var builder = new MeshBuilder();
        builder.AddRings(rings, Segments);
        return builder.ToMesh("Capsule");
    }

    static Mesh Cylinder()
    {
        var builder = new MeshBuilder();
        builder.AddRings([(1f, 0.5f, Vector3.UnitX), (-1f, 0.5f, Vector3.UnitX)], Segments);
        // The discs add their own vertices with vertical normals, so shading breaks sharply at the
        // rim instead of blending with the side.
        builder.AddDisc(1f, 0.5f, Vector3.UnitY, Segments);
        builder.AddDisc(-1f, 0.5f, -Vector3.UnitY, Segments);
        return builder.ToMesh("Cylinder");
    }

    static Mesh Plane()
    {
        var builder = new MeshBuilder();
        builder.AddGrid(Vector3.Zero, new Vector3(10, 0, 0), new Vector3(0, 0, 10), Vector3.UnitY, 10, 10);
        return builder.ToMesh("Plane");
    }

    static Mesh Quad()
    {
        var builder = new MeshBuilder();
        // X cross Y points to +Z, against this normal, so AddTriangle swaps two corners of both
        // triangles.
        builder.AddGrid(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ, 1, 1);
        return builder.ToMesh("Quad");
    }

    // A ring of a sphere of radius 0.5 at the given angle from the top, raised by yOffset.
    static (float y, float radius, Vector3 normalAt0) SphereRing(float polarAngle, float yOffset)
    {
        var (sin, cos) = MathF.SinCos(polarAngle);
        // The offset moves only the height, so the normal stays unit length: a quarter turn with
        // offset 0.5 gives y 0.5, radius 0.5 and normal +X.
        return (yOffset + 0.5f * cos, 0.5f * sin, new Vector3(sin, cos, 0));
    }
}
