/*
 * Turns a pair of colliders into solver contacts appended to a list. Generate picks a routine by
 * shape: a mesh is split into nearby triangles, two boxes are compared corner by corner, and a
 * rounded shape goes through Rounded and Sphere, with the roles swapped when only the second
 * collider is rounded. The routines search with one shape grown by Margin but report the real
 * depth, so near misses give contacts of negative depth. The first collider must be convex and
 * have a body.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Geometry;

namespace Engine;

/// <summary>Builds contact points between a body's collider and another collider (box faces give up to eight points).</summary>
internal static class ContactGenerator
{
    const float Margin = 0.02f;

    /// <summary>
    /// How far past the two colliders' boxes a contact can be found: the margin, grown along a turned box's three
    /// axes, reaches under 0.035 beyond its box.
    /// </summary>
    public const float Reach = 0.05f;

    public static void Generate(Collider a, Collider b, List<Contact> into)
    {
        if (!b.IsConvex)
        {
            var mesh = (MeshCollider)b;
            // The list belongs to the mesh and is reused, so nothing in this loop may call Gather
            // on it again.
            foreach (var t in mesh.Gather(a.worldBox.Expanded(Margin)))
            {
                mesh.Triangle(t, out var v0, out var v1, out var v2);
                Triangle(a, b, v0, v1, v2, into);
            }
            return;
        }
        var sa = a.shape;
        var sb = b.shape;
        if (sa.Type == ShapeType.Box && sb.Type == ShapeType.Box) BoxBox(a, b, sa, sb, into);
        else if (sa.IsRounded) Rounded(a, b, sa, into, false);
        else Rounded(b, a, sb, into, true);
    }

    /// <summary>Sphere or capsule (a capsule as its two end spheres) against a convex collider.</summary>
    static void Rounded(Collider mover, Collider other, in ConvexShape s, List<Contact> into, bool flip)
    {
        if (s.Type == ShapeType.Capsule)
        {
            Sphere(mover, other, ConvexShape.Sphere(s.A, s.Radius), into, flip);
            Sphere(mover, other, ConvexShape.Sphere(s.B, s.Radius), into, flip);
            var mid = ConvexShape.Capsule(s.A, s.B, s.Radius);
            // The whole capsule is tried only when neither end sphere touches at its real radius,
            // as when the capsule's middle lies across a narrow post.
            if (!other.Penetrate(ConvexShape.Sphere(s.A, s.Radius), out _, out _) && !other.Penetrate(ConvexShape.Sphere(s.B, s.Radius), out _, out _))
                Sphere(mover, other, mid, into, flip);
            return;
        }
        Sphere(mover, other, s, into, flip);
    }

    static void Sphere(Collider mover, Collider other, in ConvexShape s, List<Contact> into, bool flip)
    {
        var inflated = s;
        inflated.Radius += Margin;
        if (!other.Penetrate(inflated, out var n, out var depth)) return;
        // Back to the real depth: a sphere of radius 0.5 held 0.01 above a surface overlaps it by
        // 0.01 when grown, giving -0.01.
        depth -= Margin;
        var core = s.Type == ShapeType.Sphere ? s.A : ClosestPoints.OnSegment(other.ClosestPointWorld(s.Center), s.A, s.B);
        // Midway between the two surfaces: with radius 0.5 and depth 0.1 the point lies 0.45 from
        // the core.
        var point = core - n * (s.Radius - depth * 0.5f);
        Add(mover, other, point, n, depth, flip, into);
    }

    static void BoxBox(Collider a, Collider b, in ConvexShape sa, in ConvexShape sb, List<Contact> into)
    {
        var fa = new BoxFrame(sa);
        var fb = new BoxFrame(sb);
        if (!Sat.BoxBox(fa.Grown(Margin), fb, out var n, out var depth)) return;
        depth -= Margin;
        var before = into.Count;
        Span<Vector3> corners = stackalloc Vector3[8];
        // Far side of B along n; with that side at 1, a corner of A at 0.95 is 0.05 deep.
        var maxB = Vector3.Dot(sb.A, n) + fb.Radius(n);
        fa.Corners(corners);
        foreach (var p in corners)
            if (fb.Contains(p, Margin))
                Add(a, b, p, n, maxB - Vector3.Dot(p, n), false, into);
        var minA = Vector3.Dot(sa.A, n) - fa.Radius(n);
        fb.Corners(corners);
        foreach (var p in corners)
            if (fa.Contains(p, Margin))
                Add(a, b, p, n, Vector3.Dot(p, n) - minA, false, into);
        // Crossed edges can overlap with no corner inside either box, so one contact is placed
        // between the closest points.
        if (into.Count == before)
        {
            var pa = ShapeQueries.ClosestPoint(sb, sa.A);
            var pb = ShapeQueries.ClosestPoint(sa, sb.A);
            Add(a, b, (pa + pb) * 0.5f, n, depth, false, into);
        }
    }

    static void Triangle(Collider a, Collider mesh, Vector3 v0, Vector3 v1, Vector3 v2, List<Contact> into)
    {
        var s = a.shape;
        if (s.IsRounded)
        {
            var inflated = s;
            inflated.Radius += Margin;
            if (!ShapeQueries.PenetrationTriangle(inflated, v0, v1, v2, out var n, out var depth)) return;
            var core = ClosestPoints.OnSegment(ClosestPoints.OnTriangle(s.Center, v0, v1, v2), s.A, s.B);
            Add(a, mesh, core - n * s.Radius, n, depth - Margin, false, into);
            return;
        }
        var e = s;
        e.Half += new Vector3(Margin);
        if (!Sat.BoxTriangle(e, v0, v1, v2, out var axis, out var d)) return;
        var face = Vector3.Normalize(Vector3.Cross(v1 - v0, v2 - v0));
        // Turns the normal toward the box's centre, so the triangle's winding does not matter.
        if (Vector3.Dot(face, s.A - v0) < 0f) face = -face;
        var before = into.Count;
        // Above 0.9 the axis is within about 26 degrees of the face normal, so the box lies
        // against the face and its corners can serve as contacts.
        if (Vector3.Dot(face, axis) > 0.9f)
        {
            Span<Vector3> corners = stackalloc Vector3[8];
            s.Corners(corners);
            foreach (var p in corners)
            {
                var dist = Vector3.Dot(p - v0, face);
                if (dist > Margin) continue;
                var onPlane = p - face * dist;
                // Keeps only corners that project onto this triangle, within 0.001 units.
                if ((ClosestPoints.OnTriangle(onPlane, v0, v1, v2) - onPlane).LengthSquared() > 1e-6f) continue;
                Add(a, mesh, p, face, -dist, false, into);
            }
        }
        if (into.Count == before)
            Add(a, mesh, ClosestPoints.OnTriangle(s.A, v0, v1, v2), axis, d - Margin, false, into);
    }

    /// <summary>Adds a contact; with flip the roles were swapped (the body's collider was <paramref name="other"/>).</summary>
    static void Add(Collider mover, Collider other, Vector3 point, Vector3 normal, float depth, bool flip, List<Contact> into)
    {
        var a = flip ? other : mover;
        var b = flip ? mover : other;
        // Filled in place: the solver fields are large, and the solver sets every one of them before use.
        var count = into.Count;
        CollectionsMarshal.SetCount(into, count + 1);
        // The reference points into the list's own array, so the list must not grow while it is in
        // use.
        ref var c = ref CollectionsMarshal.AsSpan(into)[count];
        c.ColliderA = a;
        c.ColliderB = b;
        c.A = a.body!;
        c.B = b.body;
        c.Point = point;
        // The normal pushes the mover out, so it is reversed when the mover is body B.
        c.Normal = flip ? -normal : normal;
        c.Depth = depth;
    }
}
