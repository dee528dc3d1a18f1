/*
 * Checks physics queries, from raycasts, sweeps and overlaps down to the broad phase, on scenes
 * whose answers follow from simple geometry or from a slower reference route. Many tests line
 * colliders up along +Z from the origin, then compare the collider hit and its distance. Others
 * move, resize, disable or reparent colliders between queries, to pin down whether a change shows
 * at the next query or only after a tick or SyncTransforms. The last ones compare tree order and
 * casts with a reference and measure allocations. Physics state is static, so the order of steps
 * within a test matters.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Physics;

public class QueryTests : PhysicsTest
{
    /// <summary>One collider of each kind at (0, 0, 5), rotated and scaled so its near surface along -Z is at z = 4.</summary>
    static Collider Target(string kind)
    {
        // Turned 90 degrees about Y and scaled (2, 1, 0.5); each shape's sizes put its surface 1 m in front of the centre.
        var go = Place(kind, new Vector3(0f, 0f, 5f), new Vector3(0f, 90f, 0f), new Vector3(2f, 1f, 0.5f));
        switch (kind)
        {
            // Size times scale gives 1 x 2, 2 x 1 and 4 x 0.5, a cube of side 2, so the quarter
            // turn leaves its near face at 5 - 1 = 4.
            case "box":
                var box = go.AddComponent<BoxCollider>();
                box.size = new Vector3(1f, 2f, 4f);
                return box;
            // A sphere stays round under uneven scale by taking the largest axis: 0.5 x 2 = 1,
            // which puts its surface at z = 4.
            case "sphere":
                var sphere = go.AddComponent<SphereCollider>();
                sphere.radius = 0.5f;
                return sphere;
            case "capsule":
                var capsule = go.AddComponent<CapsuleCollider>();
                // Local z (world x after the turn): radius 0.5 x 2 = 1, height 8 x 0.5 = 4, so it lies across the ray.
                capsule.direction = 2;
                capsule.radius = 0.5f;
                capsule.height = 8f;
                return capsule;
            // Replaces the uneven scale with 2 on each axis, as the mesh has no size of its own to
            // make up for it: the unit cube then reaches from z = 4 to z = 6. The filter gets its
            // mesh before the collider is added.
            default:
                var filter = go.AddComponent<MeshFilter>();
                filter.sharedMesh = Mesh.GetPrimitive(PrimitiveType.Cube);
                go.transform.localScale = new Vector3(2f, 2f, 2f);
                return go.AddComponent<MeshCollider>();
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("mesh")]
    public void RayAndSweepsHitEveryKindAtItsScaledRotatedSurface(string kind)
    {
        var target = Target(kind);
        Assert.True(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
        Assert.Same(target, hit.collider);
        Assert.Equal(4f, hit.distance, 3);
        Assertions.Near(new Vector3(0f, 0f, 4f), hit.point, 1e-3f);
        Assertions.Near(-Vector3.UnitZ, hit.normal, 1e-3f);

        // The swept sphere stops when its front touches the surface, so it travels 4 - 0.25 =
        // 3.75, while the reported point lies on the target at z = 4.
        Assert.True(global::Engine.Physics.SphereCast(Vector3.Zero, 0.25f, Vector3.UnitZ, out var sphereHit, 100f));
        Assert.Equal(3.75f, sphereHit.distance, 2);
        Assert.Equal(4f, sphereHit.point.Z, 2);

        // The capsule stands upright and its middle is level with the target's centre, so even on
        // the round shapes it touches after 4 - 0.25 = 3.75.
        Assert.True(global::Engine.Physics.CapsuleCast(new Vector3(0f, -0.2f, 0f), new Vector3(0f, 0.2f, 0f), 0.25f, Vector3.UnitZ, out var capsuleHit, 100f));
        Assert.Equal(3.75f, capsuleHit.distance, 2);
        Assert.Same(target, capsuleHit.collider);

        // The first ray ends 0.1 short of the surface. The second starts at x = 3, beyond the
        // widest target, the capsule, which reaches x = 2.
        Assert.False(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 3.9f));
        Assert.False(global::Engine.Physics.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitZ, 100f));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void RayStartingInsideDoesNotHitThatCollider(string kind)
    {
        Target(kind);
        // Stands beyond the target with its near face at z = 19.5, so a hit on it proves that the
        // ray left the first collider without reporting it, rather than ending there.
        var behind = Box(new Vector3(0f, 0f, 20f), Vector3.One);
        Assert.True(global::Engine.Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.UnitZ, out var hit, 100f));
        Assert.Same(behind, hit.collider);
        // A sweep that starts overlapping the target must skip it too. It heads towards -Z, away
        // from the box behind, so nothing else can be hit.
        Assert.False(global::Engine.Physics.SphereCast(new Vector3(0f, 0f, 5f), 0.1f, -Vector3.UnitZ, out _, 100f));
    }

    [Fact]
    public void LayerMasksAndTriggerOptionFilterHits()
    {
        // The boxes stand in one line, nearest first: layer 2 at z = 1, the trigger at z = 2, then
        // layer 8 at z = 4 and layer 0 at z = 6. Each query below lets a different one be the
        // first hit.
        var near = Box(new Vector3(0f, 0f, 2f), Vector3.One, layer: 9);
        near.isTrigger = true;
        var middle = Box(new Vector3(0f, 0f, 4f), Vector3.One, layer: 8);
        var far = Box(new Vector3(0f, 0f, 6f), Vector3.One, layer: 0);
        var ignored = Box(new Vector3(0f, 0f, 1f), Vector3.One, layer: 2);
        _ = ignored;

        // With no mask or trigger option given, the ray passes both the layer 2 box and the
        // trigger, and stops at the third box.
        global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit);
        Assert.Same(middle, hit.collider);
        // Collide lets the trigger through even while the global setting leaves triggers out; the
        // default layers still skip the box at z = 1.
        global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, global::Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide);
        Assert.Same(near, hit.collider);
        global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, 1 << 0);
        Assert.Same(far, hit.collider);
        // From here on, queries that name no trigger option include triggers, but an explicit
        // Ignore still wins over this setting.
        global::Engine.Physics.queriesHitTriggers = true;
        global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, 1 << 9);
        Assert.Same(near, hit.collider);
        Assert.False(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, 1 << 9, QueryTriggerInteraction.Ignore));
        // Relies on the setting above still being on: the four hits include the trigger as well as
        // the layer 2 box that the default mask skips.
        Assert.Equal(4, global::Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, global::Engine.Physics.AllLayers).Length);
    }

    [Fact]
    public void RaycastAllAndNonAllocAreNearestFirst()
    {
        // Created out of order, so that creation order cannot pass for distance order. The near
        // faces are at 6.5, 2.5, 8.5 and 4.5.
        var boxes = new[] { 7f, 3f, 9f, 5f }.Select(z => Box(new Vector3(0f, 0f, z), Vector3.One)).ToArray();
        var all = global::Engine.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 100f);
        Assert.Equal([2.5f, 4.5f, 6.5f, 8.5f], all.Select(h => MathF.Round(h.distance, 3)));
        // The buffer is smaller than the number of boxes on the ray, so the call must return 2 and
        // keep the two nearest, at z = 3 and z = 5, not the first two it comes across.
        var results = new RaycastHit[2];
        Assert.Equal(2, global::Engine.Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, results, 100f));
        Assert.Same(boxes[1], results[0].collider);
        Assert.Same(boxes[3], results[1].collider);
        Assert.Equal(4, global::Engine.Physics.SphereCastAll(Vector3.Zero, 0.2f, Vector3.UnitZ, 100f).Length);
    }

    // A trigger near the origin, then a solid box on layer 3 further along: checks see only what their mask and trigger option let through.
    [Theory]
    [InlineData("sphere", -1, QueryTriggerInteraction.Collide, true)]
    [InlineData("sphere", -1, QueryTriggerInteraction.Ignore, true)]
    [InlineData("sphere", ~(1 << 3), QueryTriggerInteraction.Ignore, false)]
    [InlineData("sphere", ~(1 << 3), QueryTriggerInteraction.Collide, true)]
    [InlineData("box", ~(1 << 3), QueryTriggerInteraction.Ignore, false)]
    [InlineData("box", 1 << 3, QueryTriggerInteraction.Ignore, true)]
    [InlineData("capsule", ~(1 << 3), QueryTriggerInteraction.Collide, true)]
    [InlineData("capsule", 0, QueryTriggerInteraction.Collide, false)]
    public void ChecksAnswerWhetherAnyFilteredColliderTouches(string shape, int mask, QueryTriggerInteraction triggers, bool expected)
    {
        // Spans x from -0.5 to 0.5, and the solid box below from 0.7 to 1.7, so there is a gap of
        // 0.2 between them.
        Box(new Vector3(0f, 0f, 0f), Vector3.One).isTrigger = true;
        Box(new Vector3(1.2f, 0f, 0f), Vector3.One, layer: 3);
        // With a reach of 0.3 the shapes span x from 0.3 to 0.9 and touch both boxes. Masking out
        // layer 3 leaves just the trigger, so the trigger option then decides the answer; a mask
        // of 0 leaves nothing.
        var centre = new Vector3(0.6f, 0f, 0f);

        var touched = shape switch
        {
            "sphere" => global::Engine.Physics.CheckSphere(centre, 0.3f, mask, triggers),
            "box" => global::Engine.Physics.CheckBox(centre, new Vector3(0.3f), Quaternion.Identity, mask, triggers),
            _ => global::Engine.Physics.CheckCapsule(centre - Vector3.UnitY, centre + Vector3.UnitY, 0.3f, mask, triggers),
        };

        Assert.Equal(expected, touched);
    }

    [Fact]
    public void OverlapsRespectOrientationAndPenetrationSeparates()
    {
        // The half length 2 turned by 45 degrees gives offsets of 2 x 0.707 = 1.41 on x and z. A
        // turn the wrong way would swap the results of the next two checks, which probe mirrored
        // places.
        var turned = Box(new Vector3(3f, 0f, 0f), new Vector3(4f, 0.2f, 0.2f), new Vector3(0f, 45f, 0f));
        // The turned bar's ends lie at (1.59, 0, 1.41) and (4.41, 0, -1.41).
        Assert.Empty(global::Engine.Physics.OverlapBox(new Vector3(1.6f, 0f, -1.4f), new Vector3(0.2f), Quaternion.Identity));
        Assert.Single(global::Engine.Physics.OverlapBox(new Vector3(1.6f, 0f, 1.4f), new Vector3(0.2f), Quaternion.Identity));
        // A thin box in line with the bar reaches over its end only when turned the same way.
        Assert.Single(global::Engine.Physics.OverlapBox(new Vector3(1.37f, 0f, 1.63f), new Vector3(0.5f, 0.05f, 0.05f), Rotation.FromEuler(new Vector3(0f, 45f, 0f))));
        // Unturned, the thin box covers z from 1.58 to 1.68, while the bar's end corner reaches
        // only z = 1.48. Turned, it runs along the bar and overlaps its end by about 0.2.
        Assert.Empty(global::Engine.Physics.OverlapBox(new Vector3(1.37f, 0f, 1.63f), new Vector3(0.5f, 0.05f, 0.05f), Quaternion.Identity));
        Assert.Single(global::Engine.Physics.OverlapSphere(new Vector3(3f, 0f, 0f), 0.05f));
        Assert.Single(global::Engine.Physics.OverlapCapsule(new Vector3(3f, -2f, 0f), new Vector3(3f, 2f, 0f), 0.05f));
        // The bar's top is at y = 0.1. The first sphere's lowest point is 0.3 - 0.25 = 0.05, below
        // it; the second's is 0.25, clear of it.
        Assert.True(global::Engine.Physics.CheckSphere(new Vector3(3f, 0.3f, 0f), 0.25f));
        Assert.False(global::Engine.Physics.CheckSphere(new Vector3(3f, 0.5f, 0f), 0.25f));

        var ball = Place("ball", Vector3.Zero).AddComponent<SphereCollider>();
        // Uses the poses passed in, not the ball's own place at the origin. With radius 0.5 at y =
        // 0.5 the ball reaches down to y = 0, which is 0.1 below the bar's top, and the direction
        // is the one that moves the ball out.
        Assert.True(global::Engine.Physics.ComputePenetration(ball, new Vector3(3f, 0.5f, 0f), Quaternion.Identity, turned, turned.transform.position, turned.transform.rotation, out var dir, out var depth));
        Assertions.Near(Vector3.UnitY, dir, 1e-3f);
        Assert.Equal(0.1f, depth, 3);
        Assertions.Near(new Vector3(3f, 0.1f, 0f), turned.ClosestPoint(new Vector3(3f, 2f, 0f)), 1e-4f);
    }

    [Fact]
    public void ColliderRaycastTestsOneColliderAndMovedStaticsAreSeenAfterSync()
    {
        var a = Box(new Vector3(0f, 0f, 5f), Vector3.One);
        var b = Box(new Vector3(0f, 0f, 3f), Vector3.One, layer: 2);
        // Asks this collider alone, so the nearer box at z = 3 does not block the ray and the
        // distance is 5 - 0.5 = 4.5.
        Assert.True(a.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 10f));
        Assert.Equal(4.5f, hit.distance, 3);
        // The same ray finds the layer 2 box, because a collider's own Raycast takes no layer
        // mask; the world query below skips that box, so its answer depends on the other one only.
        Assert.True(b.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, 10f));

        Assert.True(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        // This collider has no body, so the move is brought in by a tick here, and by
        // SyncTransforms after the move back. Switching it off needs neither.
        a.transform.position = new Vector3(0f, 10f, 5f);
        Runtime.Tick(0.01f);
        Assert.False(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        a.transform.position = new Vector3(0f, 0f, 5f);
        global::Engine.Physics.SyncTransforms();
        Assert.True(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        a.enabled = false;
        Assert.False(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
    }

    [Fact]
    public void QueriesBetweenMovesSeeEachMovingColliderWhereItIsNow()
    {
        var holder = Place("holder", Vector3.Zero);
        var body = Place("body", new Vector3(0f, 0f, 5f));
        body.transform.SetParent(holder.transform);
        body.AddComponent<Rigidbody>().isKinematic = true;
        body.AddComponent<BoxCollider>();
        Runtime.Tick(0.01f);
        Assert.True(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        // Asked again with nothing moved in between: the answer must hold, and the move that
        // follows must still be noticed.
        Assert.True(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        // Moves the body through its parent, with no tick or sync before the query, so the
        // collider's pose has to be followed up the hierarchy.
        holder.transform.position = new Vector3(0f, 10f, 0f);
        Assert.False(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        // Joins between two queries without a tick. It is the only collider on the ray while the
        // holder is away.
        var late = Place("late", new Vector3(0f, 0f, 3f));
        late.AddComponent<Rigidbody>().isKinematic = true;
        var lateBox = late.AddComponent<BoxCollider>();
        Assert.True(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Same(lateBox, hit.collider);
        // Brings the first box back, with its near face at z = 4.5, and thins the late one so its
        // face moves from 2.5 to 3 - 0.1 = 2.9. The new size must be read without a tick, and the
        // late box must still be the nearer.
        holder.transform.position = Vector3.Zero;
        lateBox.size = new Vector3(1f, 1f, 0.2f);
        Assert.True(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 10f));
        Assert.Equal(2.9f, hit.distance, 3);
    }

    [Fact]
    public void AStaticMeshColliderIsReadAgainWhenItsMeshChanges()
    {
        var go = Place("wall", new Vector3(0f, 0f, 5f));
        // A mesh of the test's own, so that giving it new vertices later does not touch the one
        // GetPrimitive returned.
        var mesh = new Mesh { vertices = Mesh.GetPrimitive(PrimitiveType.Cube).vertices, triangles = Mesh.GetPrimitive(PrimitiveType.Cube).triangles };
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshCollider>();
        Ticks(1);
        Assert.True(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(4.5f, hit.distance, 3);
        // Three times the size moves the near face from 5 - 0.5 to 5 - 1.5. Neither the collider
        // nor its transform is touched, so the change can only be noticed through the mesh.
        mesh.vertices = [.. mesh.vertices.Select(v => v * 3f)];
        Ticks(1);
        Assert.True(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 10f));
        Assert.Equal(3.5f, hit.distance, 3);
    }

    /// <summary>How a collider comes to move with a kinematic body: on the body's own object, on a child of it, or as
    /// a second collider beside another on one object.</summary>
    [Theory]
    [InlineData("own object")]
    [InlineData("child")]
    [InlineData("beside another")]
    public void ACollidersMovesAreSeenWhicheverWayItBecameMovingAndWhateverItsPoseWasThen(string how)
    {
        var target = Place("target", new Vector3(0f, 0f, 5f));
        var collider = target.AddComponent<BoxCollider>();
        // The small sphere sits wholly inside the box, with its surface at 4.9 against the box's
        // 4.5. The box should therefore be the nearest hit, and a sphere in its place shows that
        // the box's pose was missed.
        if (how == "beside another")
            target.AddComponent<SphereCollider>().radius = 0.1f;
        Runtime.Tick(0.01f);
        // Moved and not read since: the body arrives while the pose is out of date.
        target.transform.position = new Vector3(0f, 10f, 5f);
        var bodyObject = how == "child" ? Place("body", Vector3.Zero) : target;
        if (how == "child")
            target.transform.SetParent(bodyObject.transform, worldPositionStays: true);
        bodyObject.AddComponent<Rigidbody>().isKinematic = true;
        // Looks for a pose left over from before the move; the next query looks for the collider
        // where it really is.
        Assert.False(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        Assert.True(global::Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.UnitZ, out var hit, 10f));
        Assert.Same(collider, hit.collider);

        // Moves the body's object, which is the target itself or its parent, and so brings the
        // collider back to y = 0 in each of the three cases.
        bodyObject.transform.position += new Vector3(0f, -10f, 0f);
        Assert.True(global::Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 10f));
        Assert.Same(collider, hit.collider);
        // The move happens while the collider is out of the world, so enabling it must take the
        // pose it has now, not the one it left with.
        collider.enabled = false;
        bodyObject.transform.position += new Vector3(0f, 10f, 0f);
        collider.enabled = true;
        Assert.True(global::Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.UnitZ, out hit, 10f));
        Assert.Same(collider, hit.collider);
    }

    /// <summary>
    /// Colliders are refitted in the order they joined (on bodies, read before each query) or in slot order (static
    /// ones moved, read as the frame starts), whatever order they moved in and whichever left since: the tree comes
    /// out as if each had been refitted as it moved, in that order, so the broad phase hands out candidates (and so
    /// contacts and trigger pairs) in the same order.
    /// </summary>
    [Theory]
    [InlineData(true, new int[0])]
    [InlineData(true, new[] { 0, 63, 64 })]
    [InlineData(true, new[] { 199, 127, 5, 128 })]
    [InlineData(false, new int[0])]
    [InlineData(false, new[] { 199, 127, 5, 128 })]
    public void MovedCollidersAreRefittedInTheOrderTheyJoinedWhicheverLeft(bool onBodies, int[] leaving)
    {
        var refittedAsTheyMoved = BroadPhaseOrderAfterMoving(onBodies, leaving, refitEach: true);
        // Empties the world between the runs, so that both build their colliders from the same
        // start and their orders can be compared.
        Runtime.Reset();
        var refittedAtTheQuery = BroadPhaseOrderAfterMoving(onBodies, leaving, refitEach: false);
        Assert.Equal(refittedAsTheyMoved, refittedAtTheQuery);
        // Equal lists could still both be incomplete. Sorted, the result must hold each remaining
        // collider exactly once.
        Assert.Equal(Enumerable.Range(0, 200).Except(leaving).Order(), refittedAtTheQuery.Order());
    }

    /// <summary>
    /// The numbers of the colliders the broad phase finds where they moved to, in the order it finds them. Refitted each as
    /// it moves, in join order, the leavers having gone first; otherwise moved in reverse, the leavers going after.
    /// </summary>
    static List<int> BroadPhaseOrderAfterMoving(bool onBodies, int[] leaving, bool refitEach)
    {
        var colliders = new List<Collider>();
        for (var i = 0; i < 200; i++)
        {
            var go = Place("mover", new Vector3(i % 20, 0f, i / 20));
            if (onBodies) go.AddComponent<Rigidbody>().isKinematic = true;
            colliders.Add(go.AddComponent<BoxCollider>());
        }
        Ticks(1);
        // A query refits what joined, so only what moves from here on is out of date.
        Engine.Physics.CheckSphere(Vector3.Zero, 0.1f);
        // The fixed seed gives both runs the same offsets. ToList draws them once, in index order,
        // so moving the colliders in reverse later does not change which offset each one gets.
        var random = new Random(3);
        var offsets = colliders.Select(_ => new Vector3(random.NextSingle(), 20f + random.NextSingle(), random.NextSingle())).ToList();
        if (refitEach)
            foreach (var i in leaving)
                colliders[i].enabled = false;
        for (var k = 0; k < colliders.Count; k++)
        {
            // For 200 colliders the second way runs from 199 down to 0, so a refit in order of
            // movement would give a different sequence from the reference run.
            var i = refitEach ? k : colliders.Count - 1 - k;
            colliders[i].transform.position += offsets[i];
            if (refitEach) Engine.Physics.SyncTransforms();
        }
        if (!refitEach)
        {
            // These leave while their own moves are still waiting to be read, which must not
            // disturb the order of the rest.
            foreach (var i in leaving)
                colliders[i].enabled = false;
            if (!onBodies) Ticks(1);
        }
        // The broad phase is asked directly below, so the waiting moves must be read first.
        PhysicsWorld.PrepareQuery();
        var slots = new List<int>();
        var visitor = new CollectVisitor(slots);
        // The moved centres lie between 0 and 20 on x, 20 and 21 on y, and 0 and 10 on z, all
        // within this region, so each collider still in the world is a candidate.
        PhysicsWorld.Query(Aabb.FromCenter(new Vector3(10f, 20.5f, 10f), new Vector3(12f, 1f, 12f)), ref visitor);
        // Slots are turned back into creation numbers, which mean the same in both runs.
        return slots.Select(slot => colliders.IndexOf(PhysicsWorld.At(slot))).ToList();
    }

    /// <summary>
    /// A cast passes over colliders whose boxes lie off its path; those just beside it, within the radius or, for a
    /// capsule, by its ends, must still be swept, so every cast finds what sweeping each collider on its own finds.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.2f)]
    public void CastsFindWhatSweepingEachColliderOnItsOwnFinds(float capsuleLength)
    {
        var random = new Random(8);
        var colliders = new List<Collider>();
        for (var i = 0; i < 160; i++)
        {
            var go = Place("piece", new Vector3(random.NextSingle() * 30f, random.NextSingle() * 4f - 1.5f, random.NextSingle() * 4f - 2f),
                new Vector3(random.NextSingle() * 90f, random.NextSingle() * 90f, 0f));
            colliders.Add((i % 3) switch
            {
                0 => go.AddComponent<BoxCollider>(),
                1 => go.AddComponent<SphereCollider>(),
                _ => go.AddComponent<CapsuleCollider>(),
            });
            // Scaled after the collider was added, so the tick below has to bring in the final
            // size as well as the pose.
            go.transform.localScale = new Vector3(0.2f + random.NextSingle() * 0.6f);
        }
        Ticks(1);
        for (var cast = 0; cast < 40; cast++)
        {
            var p = new Vector3(-1f, random.NextSingle() * 1.5f - 0.5f, random.NextSingle() * 2f - 1f);
            // With length 0 both ends coincide and the capsule is a sphere.
            var q = p + Vector3.UnitY * capsuleLength;
            var heading = new Vector3(1f, random.NextSingle() * 0.1f - 0.05f, random.NextSingle() * 0.1f - 0.05f);
            // The direction as the cast makes it unit length, to the bit.
            var dir = heading / heading.Length();
            var radius = 0.1f + random.NextSingle() * 0.5f;
            // The reference sweeps each collider without the broad phase. A tuple is evaluated
            // left to right, so Sweep has set t before it is read.
            var expected = colliders
                .Select(c => (c, hit: c.Sweep(p, q, radius, dir, 25f, out var t, out _, out _), t))
                .Where(x => x.hit).Select(x => (x.c, x.t)).ToHashSet();
            var found = Engine.Physics.CapsuleCastAll(p, q, radius, heading, 25f).Select(h => (h.collider!, h.distance)).ToHashSet();
            // Without this, a cast that met nothing would agree with the reference and prove
            // nothing.
            Assert.True(expected.Count > 0, "the cast passes through the field");
            Assert.True(expected.SetEquals(found), $"cast {cast}: {expected.Count} hits on their own, {found.Count} from the cast");
            Assert.True(Engine.Physics.CapsuleCast(p, q, radius, heading, out var nearest, 25f));
            Assert.Equal(expected.Min(x => x.t), nearest.distance);
        }
    }
    /// <summary>A sight sweep across a whole level lists every collider it passes as a candidate, the first time too.</summary>
    [Fact]
    public void AFirstSweepAcrossThousandsOfCollidersAllocatesNothing()
    {
        const int count = 3000;
        for (var i = 0; i < count; i++)
            Box(new Vector3(i * 0.5f, 0f, 0f), new Vector3(0.2f));
        Ticks(1);
        var from = new Vector3(-1f, 0f, 0f);
        // A short cast first takes any one-time cost of the call. It reaches only x = 1, past a
        // few boxes, so the long sweep is still the first to list thousands.
        Assert.True(Engine.Physics.SphereCast(from, 0.1f, Vector3.UnitX, out _, 2f));

        // The counter covers this thread alone. It is read again straight after the cast, before
        // the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var hit = Engine.Physics.SphereCast(from, 0.1f, Vector3.UnitX, out var first, count * 0.5f);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        Assert.True(hit);
        // The first box's face is at x = -0.1 and the sphere stops with its centre 0.1 before it,
        // at -0.2, so it has travelled 0.8 from -1.
        Assert.Equal(0.8f, first.distance, 0.01f);
    }

    /// <summary>Pooled characters are made at load and switched on mid-fight: by then the world has room for their colliders.</summary>
    [Fact]
    public void CollidersMadeSwitchedOffJoinAndLeaveTheWorldWithoutAllocating()
    {
        var pool = new List<Collider>();
        for (var i = 0; i < 300; i++)
        {
            var go = Place("pooled", new Vector3(i * 0.5f, 1f, 0f));
            // Switched off before the components are added, so the collider is made on an inactive
            // object and does not join the world yet.
            go.SetActive(false);
            go.AddComponent<Rigidbody>().isKinematic = true;
            pool.Add(go.AddComponent<CapsuleCollider>());
        }
        Ticks(1);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // Adds the colliders directly instead of activating their objects, so that only the cost
        // of joining is measured.
        foreach (var c in pool)
            PhysicsWorld.Add(c);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Shows that the last collider really joined. It stands between the two measurements, so
        // its own allocations are not counted.
        Assert.True(Engine.Physics.CheckSphere(pool[^1].transform.position, 0.1f));
        var removing = GC.GetAllocatedBytesForCurrentThread();
        foreach (var c in pool)
            PhysicsWorld.Remove(c);
        allocated += GC.GetAllocatedBytesForCurrentThread() - removing;
        Assert.Equal(0, allocated);
        Assert.False(Engine.Physics.CheckSphere(pool[^1].transform.position, 0.1f));
    }
}
