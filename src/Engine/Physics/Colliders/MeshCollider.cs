/*
 * Collides against a triangle mesh by baking its vertices into world space in Refresh and building
 * a box tree over the triangles, so queries need no transform of their own. Sweep, Overlaps and
 * Penetrate call Gather to fill one shared candidate list from the tree, then test those triangles
 * exactly; CastRay walks the tree with a visitor, and ClosestPointWorld scans the whole mesh. They
 * read what the last Refresh built, so it must have run after a move or a mesh change before their
 * answers hold.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// Static triangle-mesh collider. Triangles are kept in world space with their own tree and rebuilt when the
/// object moves or the mesh changes, so it suits level geometry rather than moving objects.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? mesh;
    /// <summary>
    /// Mesh version the baked data came from; -1 means no mesh was built or a rebuild is wanted.
    /// </summary>
    [NonSerialized] int builtVersion = -1;
    [NonSerialized] Vector3[] points = [];
    [NonSerialized] int[] indices = [];
    [NonSerialized] readonly StaticBvh tree = new();
    /// <summary>
    /// One list serves every gathering query, so a result lasts only until the next Gather on this
    /// collider, and calling Gather inside a loop over it would break that loop.
    /// </summary>
    [NonSerialized] readonly List<int> candidates = [];

    /// <summary>The mesh to collide with; taken from the object's mesh filter when left empty.</summary>
    public Mesh? sharedMesh
    {
        get => mesh;
        set
        {
            mesh = value;
            builtVersion = -1;
            ShapeChanged();
        }
    }

    internal int triangleCount => indices.Length / 3;

    protected override void OnEnable()
    {
        // Runs before the base call, which hands the collider to the world. The filter's mesh is
        // stored, so a later change on the filter is not picked up while this field is set.
        if (mesh is null && TryGetComponent<MeshFilter>(out var filter)) mesh = filter.sharedMesh;
        base.OnEnable();
    }

    /// <summary>
    /// False without a mesh, so clearing the mesh relies on the dirty flag raised by the setter.
    /// </summary>
    internal bool MeshChanged => mesh is not null && mesh.version != builtVersion;

    internal override void Refresh()
    {
        var m = transform.localToWorldMatrix;
        var src = mesh?.vertices ?? [];
        var tris = mesh?.triangles ?? [];
        builtVersion = mesh?.version ?? -1;
        if (points.Length != src.Length) points = new Vector3[src.Length];
        for (var i = 0; i < src.Length; i++) points[i] = Vector3.Transform(src[i], m);
        var count = 0;
        // Counts the usable triangles first so the arrays fit exactly. The uint casts reject
        // negative indices too, since -1 becomes 4294967295; a leftover of one or two indices is
        // not counted and also triggers the error below.
        for (var i = 0; i + 2 < tris.Length; i += 3)
            if ((uint)tris[i] < (uint)src.Length && (uint)tris[i + 1] < (uint)src.Length && (uint)tris[i + 2] < (uint)src.Length)
                count++;
        if (count * 3 != tris.Length) Debug.LogError($"MeshCollider on {name}: the mesh has triangle indices outside its vertices; those triangles are left out.");
        indices = new int[count * 3];
        var boxes = new Aabb[count];
        var items = new int[count];
        var box = Aabb.Empty;
        // k advances only for kept triangles, so tree items and reported triangle numbers refer to
        // the kept list: if mesh triangle 1 of 0 to 2 is bad, mesh triangle 2 becomes 1.
        for (int i = 0, k = 0; i + 2 < tris.Length; i += 3)
        {
            if ((uint)tris[i] >= (uint)src.Length || (uint)tris[i + 1] >= (uint)src.Length || (uint)tris[i + 2] >= (uint)src.Length) continue;
            indices[k * 3] = tris[i];
            indices[k * 3 + 1] = tris[i + 1];
            indices[k * 3 + 2] = tris[i + 2];
            var tb = Aabb.FromPoints(points[tris[i]], points[tris[i + 1]]);
            tb.Encapsulate(points[tris[i + 2]]);
            boxes[k] = tb;
            items[k] = k;
            box = Aabb.Union(box, tb);
            k++;
        }
        tree.Build(boxes, items);
        // Without triangles the union is still the empty box, so a zero-size box at the object's
        // position is used.
        worldBox = count > 0 ? box : new Aabb(transform.position, transform.position);
        shape = ConvexShape.Box(worldBox.Center, Quaternion.Identity, worldBox.Extents);
    }

    /// <summary>A mesh has no convex shape; its world box stands in for it where one is required.</summary>
    internal override ConvexShape ShapeAt(Vector3 position, Quaternion rotation) => ConvexShape.Box(worldBox.Center, Quaternion.Identity, worldBox.Extents);

    internal void Triangle(int t, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = points[indices[t * 3]];
        b = points[indices[t * 3 + 1]];
        c = points[indices[t * 3 + 2]];
    }

    internal override bool CastRay(Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal, out int triangle)
    {
        var visitor = new TriangleRayVisitor(this, origin, dir);
        tree.Raycast(origin, dir, maxDistance, ref visitor);
        t = visitor.distance;
        normal = visitor.normal;
        triangle = visitor.triangle;
        return visitor.triangle >= 0;
    }

    internal override bool Sweep(Vector3 p, Vector3 q, float radius, Vector3 dir, float maxDistance, out float t, out Vector3 normal, out Vector3 point)
    {
        // Box around the segment at both ends of the sweep, grown by the radius: a point at the
        // origin with radius 0.5 swept 2 along X needs X from -0.5 to 2.5.
        var swept = Aabb.Union(Aabb.FromPoints(p, q), Aabb.FromPoints(p + dir * maxDistance, q + dir * maxDistance)).Expanded(radius);
        Gather(swept);
        t = float.MaxValue;
        normal = point = default;
        foreach (var i in candidates)
        {
            Triangle(i, out var a, out var b, out var c);
            if (ShapeQueries.SweepTriangle(a, b, c, p, q, radius, dir, maxDistance, out var ti, out var ni, out var pi) && ti < t)
            {
                t = ti;
                normal = ni;
                point = pi;
            }
        }
        return t <= maxDistance;
    }

    internal override bool Overlaps(in ConvexShape query)
    {
        Gather(query.Bounds);
        foreach (var i in candidates)
        {
            Triangle(i, out var a, out var b, out var c);
            if (ShapeQueries.OverlapTriangle(query, a, b, c)) return true;
        }
        return false;
    }

    internal override Vector3 ClosestPointWorld(Vector3 p)
    {
        var best = p;
        var bestD = float.MaxValue;
        // No box limits this search, so it visits every triangle; without any, the point itself
        // comes back.
        for (var i = 0; i < triangleCount; i++)
        {
            Triangle(i, out var a, out var b, out var c);
            var cp = ClosestPoints.OnTriangle(p, a, b, c);
            var d = (cp - p).LengthSquared();
            if (d < bestD)
            {
                bestD = d;
                best = cp;
            }
        }
        return best;
    }

    /// <summary>The deepest triangle decides; callers iterate to resolve several.</summary>
    internal override bool Penetrate(in ConvexShape mover, out Vector3 direction, out float depth)
    {
        Gather(mover.Bounds);
        direction = default;
        depth = 0f;
        var found = false;
        foreach (var i in candidates)
        {
            Triangle(i, out var a, out var b, out var c);
            if (ShapeQueries.PenetrationTriangle(mover, a, b, c, out var d, out var h) && h > depth)
            {
                depth = h;
                direction = d;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Triangles whose boxes overlap the given box, into the reused candidate list.</summary>
    internal List<int> Gather(in Aabb box)
    {
        candidates.Clear();
        var visitor = new CollectVisitor(candidates);
        tree.Query(box, ref visitor);
        return candidates;
    }

    private struct TriangleRayVisitor(MeshCollider owner, Vector3 origin, Vector3 dir) : IRayVisitor
    {
        public float distance = float.MaxValue;
        public Vector3 normal;
        public int triangle = -1;

        public float Visit(int item, float maxDistance)
        {
            owner.Triangle(item, out var a, out var b, out var c);
            if (!Intersections.RayTriangle(origin, dir, a, b, c, maxDistance, out var t, out var n)) return maxDistance;
            // Overwrites the last hit without comparing, so the nearest one wins only because the
            // returned t becomes the limit for later visits.
            distance = t;
            normal = n;
            triangle = item;
            return t;
        }
    }
}
