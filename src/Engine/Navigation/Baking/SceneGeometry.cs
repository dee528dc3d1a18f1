/*
 * Turns the physics world's colliders into the triangle list a navigation bake is built from, and
 * hashes that list so NavMesh.Bake can find an already baked grid. Collect walks the collider
 * slots: meshes give their own triangles, while other shapes are tessellated by AddShape and then
 * wound and numbered by Outward. Key is run on the finished list together with the settings. No
 * state is kept between calls.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Geometry;

namespace Engine.AI;

/// <summary>Collects the triangles of the scene's static solid colliders for a bake, and the content key of the result.</summary>
internal static class SceneGeometry
{
    /// <summary>
    /// Points around a sphere or capsule, 45 degrees apart; half as many latitude steps make up
    /// each hemisphere. A capsule becomes 9 bands of 8 quads, so 144 triangles.
    /// </summary>
    const int Segments = 8;

    public static List<BakeTriangle> Collect()
    {
        Physics.SyncTransforms();
        var tris = new List<BakeTriangle>();
        for (var i = 0; i < PhysicsWorld.SlotCount; i++)
        {
            // Empty slots are skipped but still counted, so solid numbers can have gaps.
            if (PhysicsWorld.TryAt(i) is not { } c) continue;
            if (c.isTrigger || c.body is not null || c is CharacterController) continue;
            // Baked in, these would leave their shape in the grid after moving away.
            if (c.GetComponentInParent<NavMeshObstacle>() is not null || c.GetComponentInParent<NavMeshAgent>() is not null) continue;
            byte area = 0;
            if (c.GetComponentInParent<NavMeshModifier>() is { } modifier)
            {
                if (modifier.ignoreFromBuild) continue;
                // Queries test an area as bit 1 << area of an int mask, hence 0 to 31: 40 becomes
                // 31, -3 becomes 0.
                if (modifier.overrideArea) area = (byte)Math.Clamp(modifier.area, 0, 31);
            }
            if (c is MeshCollider mesh)
            {
                for (var t = 0; t < mesh.triangleCount; t++)
                {
                    mesh.Triangle(t, out var a, out var b, out var d);
                    tris.Add(new BakeTriangle(a, b, d, area));
                }
                continue;
            }
            // Marks where this shape's triangles begin, so Outward leaves earlier colliders'
            // alone.
            var first = tris.Count;
            AddShape(c.shape, area, tris);
            Outward(c.shape, tris, first, i);
        }
        return tris;
    }

    static void AddShape(in ConvexShape s, byte area, List<BakeTriangle> tris)
    {
        if (s.Type == ShapeType.Box)
        {
            Span<Vector3> c = stackalloc Vector3[8];
            s.Corners(c);
            // Each face takes the four corners whose indices share one bit, ordered so that
            // neighbours differ in a single bit. Winding is left to Outward.
            Quad(c[0], c[2], c[6], c[4], area, tris);
            Quad(c[1], c[5], c[7], c[3], area, tris);
            Quad(c[0], c[4], c[5], c[1], area, tris);
            Quad(c[2], c[3], c[7], c[6], area, tris);
            Quad(c[0], c[1], c[3], c[2], area, tris);
            Quad(c[4], c[6], c[7], c[5], area, tris);
            return;
        }
        // Sphere or capsule: two hemispheres around the segment ends joined by a band.
        var axis = s.B - s.A;
        // Normalizing a near-zero axis would give NaN, so a sphere uses world up.
        var up = axis.LengthSquared() > 1e-10f ? Vector3.Normalize(axis) : Vector3.UnitY;
        Joint.Perpendiculars(up, out var u, out var v);
        const int rings = Segments / 2;
        Span<Vector3> prev = stackalloc Vector3[Segments];
        Span<Vector3> cur = stackalloc Vector3[Segments];
        // The equator is visited twice: r = 4 and r = 5 both give k = 4 and phi = 0, first around
        // A, then around B. The quads between them form the band.
        for (var r = 0; r <= rings * 2 + 1; r++)
        {
            var lower = r <= rings;
            var k = lower ? r : r - 1;
            var phi = MathF.PI * k / (rings * 2) - MathF.PI / 2f;
            var center = lower ? s.A : s.B;
            for (var i = 0; i < Segments; i++)
            {
                var theta = 2f * MathF.PI * i / Segments;
                var dir = (u * MathF.Cos(theta) + v * MathF.Sin(theta)) * MathF.Cos(phi) + up * MathF.Sin(phi);
                cur[i] = center + dir * s.Radius;
            }
            if (r > 0)
                for (var i = 0; i < Segments; i++)
                    Quad(prev[i], prev[(i + 1) % Segments], cur[(i + 1) % Segments], cur[i], area, tris);
            cur.CopyTo(prev);
        }
    }

    /// <summary>Winds the shape's triangles so their normals face away from its core (up on top faces) and numbers them as one solid.</summary>
    static void Outward(in ConvexShape s, List<BakeTriangle> tris, int first, int solid)
    {
        for (var i = first; i < tris.Count; i++)
        {
            var t = tris[i];
            var center = (t.A + t.B + t.C) / 3f;
            var core = s.Type == ShapeType.Box ? s.A : ClosestPoints.OnSegment(center, s.A, s.B);
            // A negative dot means the normal points at the core; swapping B and C reverses it.
            // Zero-area triangles at the poles give 0 and stay as they are.
            if (Vector3.Dot(Vector3.Cross(t.B - t.A, t.C - t.A), center - core) < 0f) t = t with { B = t.C, C = t.B };
            tris[i] = t with { Solid = solid };
        }
    }

    static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, byte area, List<BakeTriangle> tris)
    {
        tris.Add(new BakeTriangle(a, b, c, area));
        tris.Add(new BakeTriangle(a, c, d, area));
    }

    /// <summary>FNV-1a over the triangles and the settings: equal scenes give equal keys.</summary>
    public static ulong Key(List<BakeTriangle> tris, NavMeshBuildSettings settings)
    {
        // Field by field: the raw bytes of a triangle include padding, which is not guaranteed to be the same.
        var hash = 14695981039346656037UL;
        Span<float> floats = stackalloc float[9];
        Span<int> ints = stackalloc int[2];
        foreach (var t in tris)
        {
            t.A.CopyTo(floats); t.B.CopyTo(floats[3..]); t.C.CopyTo(floats[6..]);
            // Solid is the slot index, so the same shapes in other slots hash differently.
            ints[0] = t.Area; ints[1] = t.Solid;
            hash = Fnv(hash, MemoryMarshal.AsBytes(floats));
            hash = Fnv(hash, MemoryMarshal.AsBytes(ints));
        }
        return Fnv(hash, MemoryMarshal.AsBytes(MemoryMarshal.CreateReadOnlySpan(ref settings, 1)));
    }

    static ulong Fnv(ulong hash, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
