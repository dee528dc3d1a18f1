/*
 * Checks the two box trees that narrow down ray and overlap queries, and the box tests they rest
 * on. Small visitor structs receive the item numbers a tree offers, and the tests compare these
 * with a plain scan over the same boxes. StaticBvh must match the scan exactly, while DynamicTree
 * may offer extra items but must not miss one. A separate test checks that a query on a deep
 * DynamicTree allocates no memory.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine.Tests.Physics;

public class BroadPhaseTests
{
    /// <summary>
    /// Returning the distance unchanged keeps the ray at full length, so boxes behind the first hit
    /// are offered too.
    /// </summary>
    readonly struct Collect(List<int> items) : IRayVisitor
    {
        public float Visit(int item, float maxDistance)
        {
            items.Add(item);
            return maxDistance;
        }
    }

    /// <summary>
    /// Holds its count in a mutable struct, so it must be passed by ref: a copy would take the
    /// increments with it. Returning true lets the query go on to the next item.
    /// </summary>
    struct Count : IBoxVisitor
    {
        public int seen;

        public bool Visit(int item)
        {
            seen++;
            return true;
        }
    }

    /// <summary>
    /// Centres fall within -50 to 50 on x and z and 0 to 10 on y. ToArray fixes the boxes at once;
    /// a lazy sequence would draw new random ones each time it was read.
    /// </summary>
    static Aabb[] RandomBoxes(Random random, int count) => Enumerable.Range(0, count).Select(_ =>
    {
        var c = new Vector3(random.NextSingle() * 100f - 50f, random.NextSingle() * 10f, random.NextSingle() * 100f - 50f);
        return Aabb.FromCenter(c, new Vector3(0.2f + random.NextSingle() * 2f));
    }).ToArray();

    // Boxes inserted along a line make a deep tree; a query over all of them is a level-long sight sweep.
    [Theory]
    [InlineData(300)]
    [InlineData(3000)]
    public void AQueryOverAFreshTreeGivenRoomForItsItemsAllocatesNothingHoweverDeep(int count)
    {
        var tree = new DynamicTree();
        tree.Reserve(count);
        for (var i = 0; i < count; i++)
            tree.CreateProxy(Aabb.FromCenter(new Vector3(i * 0.5f, 0f, 0f), new Vector3(0.2f)), i);
        // Spans the whole line: for 300 boxes the last centre is at x = 149.5 and the query
        // reaches 150.
        var all = Aabb.FromPoints(new Vector3(-1f), new Vector3(count * 0.5f, 1f, 1f));
        var visitor = new Count();

        // No query has run on this tree yet, so a buffer grown during the first walk would show up
        // here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        tree.Query(all, ref visitor);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, count), (allocated, visitor.seen));
    }

    [Fact]
    public void TreesFindExactlyTheBoxesABruteForceScanFinds()
    {
        // The fixed seed gives the same boxes, moves and queries on each run, so a failure can be
        // repeated.
        var random = new Random(5);
        var boxes = RandomBoxes(random, 700);
        var bvh = new StaticBvh();
        bvh.Build(boxes, Enumerable.Range(0, boxes.Length).ToArray());
        var tree = new DynamicTree();
        var proxies = boxes.Select((b, i) => tree.CreateProxy(b, i)).ToArray();
        // Move a third of them, as bodies would.
        for (var i = 0; i < boxes.Length; i += 3)
        {
            var shift = new Vector3(random.NextSingle() * 6f - 3f, 0f, random.NextSingle() * 6f - 3f);
            // The array is updated together with the proxy because the scan reads it as the truth.
            // Proxies were made in box order, so index i names the same box in both.
            boxes[i] = new Aabb(boxes[i].Min + shift, boxes[i].Max + shift);
            tree.MoveProxy(proxies[i], boxes[i]);
        }
        // The second Build must replace what the first one stored, or the moved boxes would be
        // found at their old places.
        bvh.Build(boxes, Enumerable.Range(0, boxes.Length).ToArray());
        for (var q = 0; q < 200; q++)
        {
            var origin = new Vector3(random.NextSingle() * 100f - 50f, random.NextSingle() * 10f, random.NextSingle() * 100f - 50f);
            var dir = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() * 0.2f - 0.1f, random.NextSingle() - 0.5f));
            var inv = Intersections.SafeInverse(dir);
            var expected = Enumerable.Range(0, boxes.Length).Where(i => boxes[i].IntersectRay(origin, inv, 40f, out _)).ToHashSet();
            var fromBvh = new List<int>();
            var visitor = new Collect(fromBvh);
            bvh.Raycast(origin, dir, 40f, ref visitor);
            // Compared as sets, so the order in which a tree visits its items does not matter.
            Assert.True(expected.SetEquals(fromBvh));
            var fromTree = new List<int>();
            var treeVisitor = new Collect(fromTree);
            tree.Raycast(origin, dir, 40f, ref treeVisitor);
            // The dynamic tree holds enlarged boxes, so it may offer more; never fewer.
            Assert.True(expected.IsSubsetOf(fromTree));

            var query = Aabb.FromCenter(origin, new Vector3(3f));
            var overlapping = Enumerable.Range(0, boxes.Length).Where(i => boxes[i].Overlaps(query)).ToHashSet();
            var found = new List<int>();
            var collector = new CollectVisitor(found);
            bvh.Query(query, ref collector);
            Assert.True(overlapping.SetEquals(found));
            // The same collector serves both queries and adds to this list, so the first tree's
            // results must go before the second runs.
            found.Clear();
            tree.Query(query, ref collector);
            Assert.True(overlapping.IsSubsetOf(found));
        }
    }
    /// <summary>Against the unit box: faces that touch count as overlapping, a gap on any one axis parts them, a NaN matches nothing.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, true, true)]
    [InlineData(1f, 0f, 0f, 2f, 1f, 1f, true, false)]
    [InlineData(1.001f, 0f, 0f, 2f, 1f, 1f, false, false)]
    [InlineData(0f, 1.001f, 0f, 1f, 2f, 1f, false, false)]
    [InlineData(0f, 0f, -2f, 1f, 1f, -0.001f, false, false)]
    [InlineData(0.2f, 0.2f, 0.2f, 0.8f, 0.8f, 0.8f, true, true)]
    [InlineData(0.2f, 0.2f, 0.2f, 0.8f, 0.8f, 1.5f, true, false)]
    [InlineData(-3f, -3f, -3f, 3f, 3f, 3f, true, false)]
    [InlineData(float.NaN, 0f, 0f, 1f, 1f, 1f, false, false)]
    [InlineData(0f, 0f, 0f, 1f, 1f, float.NaN, false, false)]
    public void BoxesOverlapAndHoldOneAnotherAsTheirFacesSay(float minX, float minY, float minZ, float maxX, float maxY, float maxZ, bool overlaps, bool held)
    {
        var unit = new Aabb(Vector3.Zero, Vector3.One);
        var other = new Aabb(new Vector3(minX, minY, minZ), new Vector3(maxX, maxY, maxZ));
        Assert.Equal(overlaps, unit.Overlaps(other));
        // Overlap must not depend on which box asks, while holding has a direction: the box from
        // -3 to 3 overlaps the unit box but is not held by it.
        Assert.Equal(overlaps, other.Overlaps(unit));
        Assert.Equal(held, unit.Contains(other));
    }
}
