/*
 * Runs ray, sweep and overlap queries against the colliders in PhysicsWorld and holds the global
 * physics settings. Public queries funnel into a few workers that call PhysicsWorld.PrepareQuery
 * before walking its trees. Rays are tested inside the visitor during the walk, while sweeps and
 * the overlap lists first gather item indices in candidates and then run the filter and the exact
 * test on each. The static lists are shared between queries, so public methods copy results out
 * before returning, and a query must not start another while it is reading them.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine;

/// <summary>
/// Scene queries and global settings. Queries skip triggers unless asked, hit-lists are nearest first, and a ray or
/// sweep starting inside a collider does not report that collider.
/// </summary>
public static class Physics
{
    /// <summary>
    /// A mask, not a layer number: bit 2 is set, so the value is 4.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>
    /// Every bit except that one, so rays, sweeps and Check queries pass over layer 2 unless given
    /// another mask.
    /// </summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>
    /// One row per layer, with bit n set when that layer ignores layer n. The table is kept
    /// symmetric, and its initial zeros let all layers collide.
    /// </summary>
    static readonly uint[] ignoredLayers = new uint[32];
    /// <summary>
    /// Holds the hits of the latest RaycastAll, RaycastNonAlloc or CapsuleCastAll; the next one
    /// clears it.
    /// </summary>
    static readonly List<RaycastHit> hitBuffer = [];
    /// <summary>
    /// Item indices from the latest sweep or overlap walk, to be resolved with PhysicsWorld.At.
    /// Refilling it during a foreach over it would make the enumerator throw.
    /// </summary>
    static readonly List<int> candidates = [];
    /// <summary>
    /// Used by the public overlap lists only; OverlapFiltered writes to its caller's list instead.
    /// </summary>
    static readonly List<Collider> overlapBuffer = [];
    /// <summary>
    /// Looks at distance alone, and List.Sort is not stable, so hits at equal distances come in no
    /// set order.
    /// </summary>
    static readonly Comparison<RaycastHit> byDistance = (a, b) => a.distance.CompareTo(b.distance);

    public static Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries report trigger colliders when they do not say; we choose false.</summary>
    public static bool queriesHitTriggers { get; set; }

    /// <summary>Whether queries first read the poses of colliders on rigidbodies and controllers.</summary>
    public static bool autoSyncTransforms { get; set; } = true;

    /// <summary>Speed below which a body may fall asleep (per unit of mass, as in the usual engines).</summary>
    public static float sleepThreshold { get; set; } = 0.005f;

    public static int defaultSolverIterations { get; set; } = 10;

    /// <summary>
    /// Whether collision callbacks hand each side of a pair the same collision object, filled anew every time, so that
    /// touching bodies allocate nothing; a receiver that keeps a collision past its callback needs this off.
    /// </summary>
    public static bool reuseCollisionCallbacks { get; set; } = true;

    /// <summary>
    /// Restores the values given in the property initialisers, so a changed default has to be
    /// changed in both places. It also makes all layers collide again.
    /// </summary>
    internal static void ResetSettings()
    {
        gravity = new Vector3(0f, -9.81f, 0f);
        queriesHitTriggers = false;
        autoSyncTransforms = true;
        sleepThreshold = 0.005f;
        defaultSolverIterations = 10;
        reuseCollisionCallbacks = true;
        Array.Clear(ignoredLayers);
    }

    /// <summary>Reads every collider's pose now (moved static colliders included).</summary>
    public static void SyncTransforms() => PhysicsWorld.SyncAll();

    /// <summary>
    /// Turns collisions between two layers off, or on again when ignore is false. Layers outside 0
    /// to 31 are logged and change nothing.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        // The cast turns a negative number into a huge one, so one comparison covers both ends of
        // the range.
        if ((uint)layer1 >= 32 || (uint)layer2 >= 32)
        {
            Debug.LogError($"IgnoreLayerCollision: layers must be 0 to 31, not {layer1} and {layer2}.");
            return;
        }
        if (ignore)
        {
            // Both rows are written so that the answer does not depend on the order of the layers.
            // For layers 3 and 5, row 3 gains bit 5 (32) and row 5 gains bit 3 (8).
            ignoredLayers[layer1] |= 1u << layer2;
            ignoredLayers[layer2] |= 1u << layer1;
        }
        else
        {
            ignoredLayers[layer1] &= ~(1u << layer2);
            ignoredLayers[layer2] &= ~(1u << layer1);
        }
    }

    /// <summary>
    /// Layers out of range give false without a log entry, and the range test comes first to guard
    /// the array access.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 < 32 && (uint)layer2 < 32 && (ignoredLayers[layer1] & (1u << layer2)) != 0;

    /// <summary>Layers that collide with the given one, as a mask.</summary>
    internal static int CollisionMask(int layer) => (int)~ignoredLayers[layer];

    // Rays ------------------------------------------------------------------------------------------------

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The other Raycast overloads and Linecast end here, where the mask and the trigger choice
    /// become one QueryFilter.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastFiltered(origin, direction, out hitInfo, maxDistance, new QueryFilter(layerMask, QueryFilter.HitsTriggers(queryTriggerInteraction)));

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Worker for single-hit rays, also open to engine code that brings its own filter. The
    /// direction may have any length above zero; distances are in world units because it is
    /// normalised first.
    /// </summary>
    internal static bool RaycastFiltered(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance, QueryFilter filter)
    {
        hitInfo = default;
        // Written as a negated >= so that a NaN distance is refused along with negative ones,
        // before any poses are read.
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return false;
        PhysicsWorld.PrepareQuery();
        // The visitor is a struct that gathers the result in its own fields, so it has to be
        // passed by reference; a copy would leave found false here.
        var visitor = new ClosestRayVisitor(filter, origin, direction);
        PhysicsWorld.Raycast(origin, direction, maxDistance, ref visitor);
        hitInfo = visitor.hit;
        return visitor.found;
    }

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The length is passed separately because Raycast normalises the direction. From (0, 0, 0) to
    /// (3, 4, 0) the ray runs along (0.6, 0.8, 0) for 5 units. Equal points give no direction, so
    /// the result is false.
    /// </summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(start, end - start, out hitInfo, Vector3.Distance(start, end), layerMask, queryTriggerInteraction);

    /// <summary>
    /// Returns a new array that later queries do not touch; it is empty when nothing is hit or the
    /// input is refused.
    /// </summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        return [.. hitBuffer];
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Fills <paramref name="results"/> nearest first and returns how many were written.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        // The buffer is already sorted, so a short array keeps the nearest hits: 8 hits into 3
        // places gives the 3 closest. Elements past the returned count keep their old contents.
        var n = Math.Min(results.Length, hitBuffer.Count);
        hitBuffer.CopyTo(0, results, 0, n);
        return n;
    }

    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Fills hitBuffer for both list forms of the raycast, nearest first.
    /// </summary>
    static void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        // Cleared before the input is checked, so a refused query leaves an empty list and not the
        // hits of the one before.
        hitBuffer.Clear();
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return;
        PhysicsWorld.PrepareQuery();
        var visitor = new AllRayVisitor(new QueryFilter(layerMask, QueryFilter.HitsTriggers(q)), origin, direction, hitBuffer);
        PhysicsWorld.Raycast(origin, direction, maxDistance, ref visitor);
        hitBuffer.Sort(byDistance);
    }

    // Sweeps ------------------------------------------------------------------------------------------------

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CapsuleCast(origin, origin, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// A sphere is swept as a capsule whose two ends coincide, so both share one path.
    /// </summary>
    public static bool SphereCast(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CapsuleCast(ray.origin, ray.origin, radius, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CapsuleCast(ray.origin, ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CapsuleCastAll(origin, origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction);

    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CapsuleCastAll(ray.origin, ray.origin, radius, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CapsuleCast(point1, point2, radius, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SweepFiltered(point1, point2, radius, direction, out hitInfo, maxDistance, new QueryFilter(layerMask, QueryFilter.HitsTriggers(queryTriggerInteraction)));

    /// <summary>
    /// Sweeps against every accepted candidate over the full distance, unlike SweepFiltered, which
    /// narrows it after each hit. Refused input skips the loop and gives an empty array.
    /// </summary>
    public static RaycastHit[] CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitBuffer.Clear();
        var filter = new QueryFilter(layerMask, QueryFilter.HitsTriggers(queryTriggerInteraction));
        if (SweepCandidates(point1, point2, radius, ref direction, ref maxDistance))
        {
            // A slanted sweep has a large bounding box with much space off its path, so each
            // candidate's world box is checked against the path before the exact sweep.
            var path = new SweepPath(point1, point2, radius, direction);
            foreach (var i in candidates)
            {
                var c = PhysicsWorld.At(i);
                if (filter.Accepts(c) && path.MayHit(c.worldBox, maxDistance) && c.Sweep(point1, point2, radius, direction, maxDistance, out var t, out var n, out var p))
                    hitBuffer.Add(new RaycastHit(p, n, t, c));
            }
        }
        hitBuffer.Sort(byDistance);
        return [.. hitBuffer];
    }

    /// <summary>
    /// Finds the nearest hit of a swept capsule; radius 0 is allowed. It returns false with a
    /// default hit when the input is refused or nothing is struck.
    /// </summary>
    internal static bool SweepFiltered(Vector3 p, Vector3 q, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance, QueryFilter filter)
    {
        hitInfo = default;
        if (!SweepCandidates(p, q, radius, ref direction, ref maxDistance)) return false;
        var found = false;
        var path = new SweepPath(p, q, radius, direction);
        foreach (var i in candidates)
        {
            var c = PhysicsWorld.At(i);
            if (filter.Accepts(c) && path.MayHit(c.worldBox, maxDistance) && c.Sweep(p, q, radius, direction, maxDistance, out var t, out var n, out var point))
            {
                // Shortens the sweep to the hit just found, so later candidates have to be reached
                // within it. After a hit at 6, a collider first reached at 9 is no longer
                // reported, while one at 4 replaces the hit.
                maxDistance = t;
                hitInfo = new RaycastHit(point, n, t, c);
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// Room for a query to list every collider as a candidate: a long sight sweep across a level collects hundreds, and
    /// the list would otherwise grow on the first such sweep in the middle of a fight.
    /// </summary>
    internal static void MakeRoomForCandidates(int colliders) => candidates.EnsureCapacity(colliders);

    /// <summary>
    /// Gathers the colliders whose boxes may lie in the way of a sweep and normalises the caller's
    /// direction in place, which the exact sweeps rely on. True means only that the input was
    /// valid; the list may still be empty.
    /// </summary>
    static bool SweepCandidates(Vector3 p, Vector3 q, float radius, ref Vector3 direction, ref float maxDistance)
    {
        candidates.Clear();
        // The negated comparisons also refuse NaN for the distance and the radius.
        if (!Normalize(ref direction) || !(maxDistance >= 0f) || !(radius >= 0f)) return false;
        PhysicsWorld.PrepareQuery();
        // Unbounded sweeps are limited to a box that still spans any level.
        var reach = MathF.Min(maxDistance, 1e5f);
        // Spans the start and end positions, grown by the radius. A sphere of radius 0.5 going 10
        // along +X from the origin gives x from -0.5 to 10.5 and y and z from -0.5 to 0.5. The
        // reach must be finite here, since infinity times a zero direction component is NaN.
        var box = Aabb.Union(Aabb.FromPoints(p, q), Aabb.FromPoints(p + direction * reach, q + direction * reach)).Expanded(radius);
        var visitor = new CollectVisitor(candidates);
        PhysicsWorld.Query(box, ref visitor);
        return true;
    }

    // Overlaps -----------------------------------------------------------------------------------------------

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Overlap(ConvexShape.Sphere(position, radius), layerMask, queryTriggerInteraction);

    /// <summary>
    /// Results are in slot order, not by distance, so a short array holds the first colliders by
    /// slot and not the nearest. Elements past the returned count are left alone.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CollectOverlaps(ConvexShape.Sphere(position, radius), layerMask, queryTriggerInteraction);
        var n = Math.Min(results.Length, overlapBuffer.Count);
        overlapBuffer.CopyTo(0, results, 0, n);
        return n;
    }

    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Overlap(ConvexShape.Capsule(point0, point1, radius), layerMask, queryTriggerInteraction);

    /// <summary>Colliders touching an oriented box given by its centre and half extents.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Overlap(ConvexShape.Box(center, orientation, Vector3.Abs(halfExtents)), layerMask, queryTriggerInteraction);

    /// <summary>
    /// Passes no mask, so the AllLayers default applies.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>
    /// The Check queries default to DefaultRaycastLayers while the Overlap queries default to
    /// AllLayers: with default arguments a collider on layer 2 is found by OverlapSphere but not
    /// here.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Check(ConvexShape.Sphere(position, radius), layerMask, queryTriggerInteraction);

    public static bool CheckCapsule(Vector3 start, Vector3 end, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Check(ConvexShape.Capsule(start, end, radius), layerMask, queryTriggerInteraction);

    /// <summary>
    /// Abs lets half extents with negative components describe the same box as positive ones.
    /// </summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Check(ConvexShape.Box(center, orientation, Vector3.Abs(halfExtents)), layerMask, queryTriggerInteraction);

    /// <summary>
    /// Copies the shared buffer into a new array, so the caller's result survives the next query.
    /// </summary>
    static Collider[] Overlap(in ConvexShape query, int layerMask, QueryTriggerInteraction q)
    {
        CollectOverlaps(query, layerMask, q);
        return [.. overlapBuffer];
    }

    /// <summary>
    /// Tests inside the visitor and stops at the first match, so it needs neither candidates nor
    /// overlapBuffer.
    /// </summary>
    static bool Check(in ConvexShape query, int layerMask, QueryTriggerInteraction q)
    {
        PhysicsWorld.PrepareQuery();
        var visitor = new AnyOverlapVisitor(query, new QueryFilter(layerMask, QueryFilter.HitsTriggers(q)));
        PhysicsWorld.Query(query.Bounds, ref visitor);
        return visitor.found;
    }

    /// <summary>
    /// Leaves the accepted colliders in overlapBuffer, which callers have to copy. The tree walk
    /// compares boxes, so the candidates still need the exact Overlaps test.
    /// </summary>
    static void CollectOverlaps(in ConvexShape query, int layerMask, QueryTriggerInteraction q)
    {
        overlapBuffer.Clear();
        candidates.Clear();
        PhysicsWorld.PrepareQuery();
        var visitor = new CollectVisitor(candidates);
        PhysicsWorld.Query(query.Bounds, ref visitor);
        var filter = new QueryFilter(layerMask, QueryFilter.HitsTriggers(q));
        // Candidates come in tree order; sort by slot so results do not depend on how the trees were built.
        candidates.Sort();
        // The filter runs first, so a collider it rejects never reaches the shape test.
        foreach (var i in candidates)
        {
            var c = PhysicsWorld.At(i);
            if (filter.Accepts(c) && c.Overlaps(query)) overlapBuffer.Add(c);
        }
    }

    /// <summary>Colliders overlapping a shape, filtered, into <paramref name="into"/> (used by controllers and bodies).</summary>
    internal static void OverlapFiltered(in ConvexShape query, QueryFilter filter, List<Collider> into)
    {
        // Unlike CollectOverlaps, this neither calls PrepareQuery nor sorts. The caller has to see
        // to it that poses are current, and must not rely on the order of the results.
        into.Clear();
        candidates.Clear();
        var visitor = new CollectVisitor(candidates);
        PhysicsWorld.Query(query.Bounds, ref visitor);
        foreach (var i in candidates)
        {
            var c = PhysicsWorld.At(i);
            if (filter.Accepts(c) && c.Overlaps(query)) into.Add(c);
        }
    }

    // Penetration and closest points ---------------------------------------------------------------------------

    /// <summary>
    /// The smallest move of collider A (placed at posA/rotA) that separates it from collider B (at posB/rotB):
    /// direction and distance. False when they do not overlap.
    /// </summary>
    public static bool ComputePenetration(Collider colliderA, Vector3 positionA, Quaternion rotationA, Collider colliderB, Vector3 positionB, Quaternion rotationB, out Vector3 direction, out float distance)
    {
        direction = default;
        distance = 0f;
        // A missing collider on either side counts as no overlap, with both out values at their
        // defaults.
        if (!colliderA.Exists() || !colliderB.Exists()) return false;
        // Only B is synced, because its stored shape is tested as it stands; A's shape is built
        // from the pose passed in.
        PhysicsWorld.SyncOne(colliderB);
        var mover = colliderA.ShapeAt(positionA, rotationA);
        // Express A relative to B's current pose, so B's stored shape (or triangles) can be used as is.
        var bt = colliderB.transform;
        // Undoes the requested rotation of B and then applies its current one; the right-hand
        // quaternion acts first, and the conjugate is the inverse for unit rotations.
        var delta = bt.rotation * Quaternion.Conjugate(rotationB);
        // Carries A along with B from the requested pose to the current one. If B is asked for at
        // x = 0 but stands at x = 10, both unrotated, an A at x = 1 is tested at x = 11.
        mover = mover.Moved(positionB, delta, bt.position);
        if (!colliderB.Penetrate(mover, out direction, out distance)) return false;
        // The push was found in B's current frame, so it is turned back to the requested one. The
        // distance needs no change, because a rigid move keeps lengths.
        direction = Vector3.Transform(direction, Quaternion.Conjugate(delta));
        return true;
    }

    /// <summary>The point on a collider placed at the given pose nearest to <paramref name="point"/>.</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider collider, Vector3 position, Quaternion rotation)
    {
        if (!collider.IsConvex) return collider.ClosestPoint(point);
        // Builds the shape at the given pose, so the collider itself does not have to be moved.
        return ShapeQueries.ClosestPoint(collider.ShapeAt(position, rotation), point);
    }

    /// <summary>
    /// Scales the direction to unit length in place, so (0, 0, 4) becomes (0, 0, 1). Lengths up to
    /// 1e-12 and NaN fail the test, return false and leave the vector as it was.
    /// </summary>
    static bool Normalize(ref Vector3 direction)
    {
        var len = direction.Length();
        if (!(len > 1e-12f)) return false;
        direction /= len;
        return true;
    }
}
