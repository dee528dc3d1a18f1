/*
 * Build copies the boxes, then Split recursively divides a permutation of item indices until each
 * range fits a leaf, and finally boxes and items are stored in that order so a leaf is one
 * contiguous run. Raycast and Query walk the nodes with a fixed stack, testing node boxes first
 * and then each item's own box. A changed set needs a full Build, which replaces the previous
 * contents; with no items, both walks return at once.
 */
using System.Numerics;

namespace Engine.Geometry;

/// <summary>
/// Bounding-volume hierarchy built once over fixed boxes (binned surface-area heuristic), stored flat so
/// traversal allocates nothing. Items are caller-chosen integers.
/// </summary>
internal sealed class StaticBvh
{
    private const int LeafSize = 6;
    private const int Bins = 16;
    // Past this depth splits fall back to the median, which bounds the depth (and the traversal stack).
    private const int MaxSahDepth = 32;

    // Kept between builds and only grown: the static set is rebuilt whenever it changes, mid-game too.
    private Node[] _nodes = [];
    /// <summary>
    /// Parallel to _items and in leaf order, unlike _itemBoxes, which keeps the caller's order.
    /// </summary>
    private Aabb[] _sortedBoxes = [];
    private int[] _items = [];
    private Aabb[] _itemBoxes = [];
    private Vector3[] _centers = [];
    private int[] _order = [];
    private int _nodeCount;
    private readonly CenterOrder _byCenter = new();

    /// <summary>Orders items by their box centre along one axis, for the median split.</summary>
    private sealed class CenterOrder : IComparer<int>
    {
        public Vector3[] Centers = [];
        public int Axis;

        public int Compare(int x, int y) => Component(Centers[x], Axis).CompareTo(Component(Centers[y], Axis));
    }

    private struct Node
    {
        public Aabb Box;
        public int Left;  // first child index, or first item when Count > 0
        public int Count; // items in a leaf; 0 for inner nodes (children at Left and Left + 1)
    }

    /// <summary>
    /// The item count decides how much is read, so there must be at least as many boxes as items,
    /// with boxes[i] belonging to items[i].
    /// </summary>
    public void Build(ReadOnlySpan<Aabb> boxes, ReadOnlySpan<int> items)
    {
        var count = items.Length;
        _nodeCount = 0;
        if (count == 0) return;
        // A binary tree over n items has at most 2n - 1 nodes, so the array never needs to grow
        // while Split holds a ref into it.
        Grow(ref _nodes, 2 * count);
        Grow(ref _sortedBoxes, count);
        Grow(ref _items, count);
        Grow(ref _itemBoxes, count);
        Grow(ref _centers, count);
        Grow(ref _order, count);
        boxes[..count].CopyTo(_itemBoxes);
        for (var i = 0; i < count; i++)
        {
            _order[i] = i;
            _centers[i] = _itemBoxes[i].Center;
        }
        _nodeCount = 1;
        Split(0, _order, 0, count, _itemBoxes, _centers, 0);
        // Split has only permuted _order, so the leaf ranges become valid for items and boxes once
        // both are copied through it.
        for (var i = 0; i < count; i++)
        {
            _items[i] = items[_order[i]];
            _sortedBoxes[i] = _itemBoxes[_order[i]];
        }
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        // Old contents are dropped, not copied, as Build refills what it uses.
        if (array.Length < length) array = new T[Math.Max(length, 2 * array.Length)];
    }

    /// <summary>
    /// Fills the node for order[start..end) and reorders entries only within that range, so ranges
    /// already given to other leaves stay intact.
    /// </summary>
    private void Split(int nodeIndex, int[] order, int start, int end, Aabb[] boxes, Vector3[] centers, int depth)
    {
        var box = Aabb.Empty;
        var centerBox = Aabb.Empty;
        for (var i = start; i < end; i++)
        {
            box = Aabb.Union(box, boxes[order[i]]);
            centerBox.Encapsulate(centers[order[i]]);
        }
        ref var node = ref _nodes[nodeIndex];
        node.Box = box;
        var count = end - start;
        if (count <= LeafSize)
        {
            node.Left = start;
            node.Count = count;
            return;
        }
        var extent = centerBox.Max - centerBox.Min;
        // Picks the axis along which the centres spread widest; a tie between X and Y is never won
        // by X.
        var axis = extent.X > extent.Y ? (extent.X > extent.Z ? 0 : 2) : (extent.Y > extent.Z ? 1 : 2);
        var lo = Component(centerBox.Min, axis);
        var span = Component(extent, axis);
        // Stands when binning is skipped: the range is halved as it lies, and with more than six
        // items neither side can be empty.
        var mid = start + count / 2;
        // A span near zero would make the division below meaningless, since all centres nearly
        // coincide.
        if (span > 1e-6f && depth < MaxSahDepth)
        {
            Span<int> binCount = stackalloc int[Bins];
            Span<Aabb> binBoxes = stackalloc Aabb[Bins];
            for (var b = 0; b < Bins; b++) binBoxes[b] = Aabb.Empty;
            for (var i = start; i < end; i++)
            {
                // The largest centre lands exactly on Bins and is pulled back into the last bin:
                // with lo 0 and span 8, centre 3 gives bin 6, and centre 8 gives 16, clamped to
                // 15.
                var b = Math.Min(Bins - 1, (int)((Component(centers[order[i]], axis) - lo) / span * Bins));
                binCount[b]++;
                binBoxes[b] = Aabb.Union(binBoxes[b], boxes[order[i]]);
            }
            var bestCost = float.MaxValue;
            var bestSplit = -1;
            for (var s = 1; s < Bins; s++)
            {
                var left = Aabb.Empty;
                var right = Aabb.Empty;
                int nl = 0, nr = 0;
                for (var b = 0; b < s; b++) { left = Aabb.Union(left, binBoxes[b]); nl += binCount[b]; }
                for (var b = s; b < Bins; b++) { right = Aabb.Union(right, binBoxes[b]); nr += binCount[b]; }
                if (nl == 0 || nr == 0) continue;
                // Each side's area is weighted by its item count, so 10 items in area 4 and 2 in
                // area 20 cost 80.
                var cost = nl * left.SurfaceArea + nr * right.SurfaceArea;
                if (cost < bestCost) { bestCost = cost; bestSplit = s; }
            }
            if (bestSplit > 0)
            {
                // Turns the bin border back into a coordinate: split 4 with lo 0 and span 8 gives
                // 2, so centres below 2 go left.
                var threshold = lo + span * bestSplit / Bins;
                var i0 = start;
                var j0 = end;
                while (i0 < j0)
                {
                    if (Component(centers[order[i0]], axis) < threshold) i0++;
                    else
                    {
                        // The entry swapped into i0 has not been tested yet, so i0 stays where it
                        // is.
                        j0--;
                        (order[i0], order[j0]) = (order[j0], order[i0]);
                    }
                }
                mid = i0;
            }
        }
        // Rounding can put the threshold on the lowest centre, leaving one side empty. Sorting by
        // centre and cutting at half the count ensures both sides get items, so the recursion
        // ends.
        if (mid <= start || mid >= end)
        {
            _byCenter.Centers = centers;
            _byCenter.Axis = axis;
            Array.Sort(order, start, count, _byCenter);
            mid = start + count / 2;
        }
        // Both children are reserved together before recursing, which keeps them adjacent and lets
        // Left alone locate the pair.
        var leftIndex = _nodeCount;
        _nodeCount += 2;
        node.Left = leftIndex;
        node.Count = 0;
        Split(leftIndex, order, start, mid, boxes, centers, depth + 1);
        Split(leftIndex + 1, order, mid, end, boxes, centers, depth + 1);
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    public float Raycast<TVisitor>(Vector3 origin, Vector3 dir, float maxDistance, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        if (_nodeCount == 0) return maxDistance;
        var inv = Intersections.SafeInverse(dir);
        if (!_nodes[0].Box.IntersectRay(origin, inv, maxDistance, out var rootEnter)) return maxDistance;
        // Each entry keeps the distance at which the ray enters the node, so a shortened ray skips it without a retest.
        Span<int> stack = stackalloc int[128];
        Span<float> enter = stackalloc float[128];
        var top = 0;
        stack[top] = 0;
        enter[top++] = rootEnter;
        while (top > 0)
        {
            --top;
            if (enter[top] > maxDistance) continue;
            ref var node = ref _nodes[stack[top]];
            if (node.Count > 0)
            {
                for (var i = node.Left; i < node.Left + node.Count; i++)
                    if (_sortedBoxes[i].IntersectRay(origin, inv, maxDistance, out _))
                        maxDistance = visitor.Visit(_items[i], maxDistance);
                continue;
            }
            // Near child last on the stack so it is visited first and shortens the ray for the far one.
            var l = node.Left;
            var hitL = _nodes[l].Box.IntersectRay(origin, inv, maxDistance, out var tl);
            var hitR = _nodes[l + 1].Box.IntersectRay(origin, inv, maxDistance, out var tr);
            if (hitL && hitR)
            {
                // On equal distances, as when the origin lies in both boxes, the left child is
                // visited first.
                var nearFirst = tl <= tr;
                stack[top] = nearFirst ? l + 1 : l;
                enter[top++] = nearFirst ? tr : tl;
                stack[top] = nearFirst ? l : l + 1;
                enter[top++] = nearFirst ? tl : tr;
            }
            else if (hitL || hitR)
            {
                stack[top] = hitL ? l : l + 1;
                enter[top++] = hitL ? tl : tr;
            }
        }
        return maxDistance;
    }

    public void Query<TVisitor>(in Aabb box, ref TVisitor visitor) where TVisitor : struct, IBoxVisitor
    {
        if (_nodeCount == 0) return;
        // From depth 32 on, ranges are halved, which adds fewer than 30 levels for any int count;
        // with one waiting sibling per level, 128 entries suffice.
        Span<int> stack = stackalloc int[128];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var node = ref _nodes[stack[--top]];
            if (!node.Box.Overlaps(box)) continue;
            if (node.Count > 0)
            {
                for (var i = node.Left; i < node.Left + node.Count; i++)
                    if (_sortedBoxes[i].Overlaps(box) && !visitor.Visit(_items[i])) return;
                continue;
            }
            stack[top++] = node.Left;
            stack[top++] = node.Left + 1;
        }
    }
}
