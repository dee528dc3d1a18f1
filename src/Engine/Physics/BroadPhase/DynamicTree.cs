/*
 * Items sit in a binary tree of boxes held in one node array, where an inner node's box is the
 * union of its two children, so a query drops a whole subtree on one failed test. Inserting pairs
 * the new leaf with a sibling under a fresh parent, removing splices that parent out again, and
 * Refit then repairs the boxes up to the root. Released nodes are reused before unused slots.
 * Queries test the enlarged leaf boxes, so a visited item's tight box may still miss the query.
 */
using System.Numerics;

namespace Engine.Geometry;

/// <summary>
/// Incremental AABB tree for moving items. Leaves hold enlarged boxes so small moves need no update;
/// inserts descend by the surface-area cost. Proxies are node indices handed back to the caller.
/// </summary>
internal sealed class DynamicTree
{
    public const float Margin = 0.1f;
    private const int Null = -1;

    private Node[] _nodes = new Node[16];
    private int _root = Null;
    /// <summary>
    /// Head of the list of released nodes, which are chained through their Parent field.
    /// </summary>
    private int _free = Null;
    private int _used;
    // Traversal stack kept between queries (queries never nest) so they allocate nothing.
    private int[] _stack = new int[64];

    private struct Node
    {
        public Aabb Box;
        public int Parent;
        public int Child1;
        public int Child2;
        public int Item;

        public readonly bool IsLeaf => Child1 == Null;
    }

    public int CreateProxy(in Aabb box, int item)
    {
        var id = Allocate();
        _nodes[id].Box = box.Expanded(Margin);
        _nodes[id].Item = item;
        InsertLeaf(id);
        return id;
    }

    public void DestroyProxy(int proxy)
    {
        // Unlinking must come first, because Release overwrites the Parent that RemoveLeaf
        // follows.
        RemoveLeaf(proxy);
        Release(proxy);
    }

    /// <summary>Refits the proxy when its tight box left the enlarged one; returns whether the tree changed.</summary>
    public bool MoveProxy(int proxy, in Aabb box)
    {
        if (_nodes[proxy].Box.Contains(box)) return false;
        // The leaf keeps its index, so the caller's proxy stays valid; the parent released here is
        // the node InsertLeaf allocates again, so a move never grows the array.
        RemoveLeaf(proxy);
        _nodes[proxy].Box = box.Expanded(Margin);
        InsertLeaf(proxy);
        return true;
    }

    /// <summary>Makes room for this many proxies (a leaf and a parent each), so creating them allocates nothing.</summary>
    public void Reserve(int proxies)
    {
        // The count is a total, not an addition: 100 proxies ask for 200 nodes, which covers 100
        // leaves and their 99 parents.
        if (_nodes.Length < 2 * proxies) Array.Resize(ref _nodes, Math.Max(2 * proxies, 2 * _nodes.Length));
        // A walk keeps at most one sibling per level plus two children on its stack, and a tree of n leaves is at
        // most n - 1 levels deep: with that room no query grows it, however the inserts shaped the tree.
        if (_stack.Length < proxies + 2) Array.Resize(ref _stack, Math.Max(proxies + 2, 2 * _stack.Length));
    }

    public void Clear()
    {
        // The arrays keep their size, but indices are handed out from 0 again, so proxies from
        // before the call must not be used.
        _root = Null;
        _free = Null;
        _used = 0;
    }

    public float Raycast<TVisitor>(Vector3 origin, Vector3 dir, float maxDistance, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        if (_root == Null) return maxDistance;
        var inv = Intersections.SafeInverse(dir);
        var stack = _stack;
        var top = 0;
        stack[top++] = _root;
        while (top > 0)
        {
            ref var node = ref _nodes[stack[--top]];
            if (!node.Box.IntersectRay(origin, inv, maxDistance, out _)) continue;
            // The returned length replaces the ray's for the boxes still on the stack, so a near
            // hit prunes farther subtrees. Children are pushed in no distance order.
            if (node.IsLeaf) maxDistance = visitor.Visit(node.Item, maxDistance);
            else
            {
                if (top + 2 > stack.Length) Array.Resize(ref _stack, stack.Length * 2);
                stack = _stack;
                stack[top++] = node.Child1;
                stack[top++] = node.Child2;
            }
        }
        return maxDistance;
    }

    public void Query<TVisitor>(in Aabb box, ref TVisitor visitor) where TVisitor : struct, IBoxVisitor
    {
        if (_root == Null) return;
        var stack = _stack;
        var top = 0;
        stack[top++] = _root;
        while (top > 0)
        {
            ref var node = ref _nodes[stack[--top]];
            if (!node.Box.Overlaps(box)) continue;
            if (node.IsLeaf)
            {
                if (!visitor.Visit(node.Item)) return;
            }
            else
            {
                if (top + 2 > stack.Length) Array.Resize(ref _stack, stack.Length * 2);
                stack = _stack;
                stack[top++] = node.Child1;
                stack[top++] = node.Child2;
            }
        }
    }

    private int Allocate()
    {
        int id;
        if (_free != Null)
        {
            id = _free;
            _free = _nodes[id].Parent;
        }
        else
        {
            // Resizing moves the nodes to a new array, so no ref into _nodes may be held across a
            // call to Allocate.
            if (_used == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
            id = _used++;
        }
        _nodes[id] = new Node { Parent = Null, Child1 = Null, Child2 = Null, Item = -1 };
        return id;
    }

    private void Release(int id)
    {
        _nodes[id].Parent = _free;
        _nodes[id].Child1 = Null;
        _free = id;
    }

    private void InsertLeaf(int leaf)
    {
        if (_root == Null)
        {
            _root = leaf;
            _nodes[leaf].Parent = Null;
            return;
        }
        var box = _nodes[leaf].Box;
        var index = _root;
        // Stopping at a node costs twice the union's area, for the new parent. Descending costs
        // twice this node's growth plus the child's own cost. With area 10 and union 12, stopping
        // costs 24; a leaf child whose union is 11 costs 11 + 4 = 15, so the walk goes down.
        while (!_nodes[index].IsLeaf)
        {
            var c1 = _nodes[index].Child1;
            var c2 = _nodes[index].Child2;
            var area = _nodes[index].Box.SurfaceArea;
            var combined = Aabb.Union(_nodes[index].Box, box).SurfaceArea;
            var cost = 2f * combined;
            var inherit = 2f * (combined - area);
            var cost1 = ChildCost(c1, box) + inherit;
            var cost2 = ChildCost(c2, box) + inherit;
            if (cost < cost1 && cost < cost2) break;
            index = cost1 < cost2 ? c1 : c2;
        }
        var sibling = index;
        var oldParent = _nodes[sibling].Parent;
        var newParent = Allocate();
        _nodes[newParent].Parent = oldParent;
        _nodes[newParent].Box = Aabb.Union(box, _nodes[sibling].Box);
        _nodes[newParent].Child1 = sibling;
        _nodes[newParent].Child2 = leaf;
        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;
        // The old parent's link must move to the new parent in whichever slot held the sibling;
        // without an old parent the sibling was the root.
        if (oldParent == Null) _root = newParent;
        else if (_nodes[oldParent].Child1 == sibling) _nodes[oldParent].Child1 = newParent;
        else _nodes[oldParent].Child2 = newParent;
        Refit(_nodes[leaf].Parent);
    }

    private float ChildCost(int child, in Aabb box)
    {
        var union = Aabb.Union(box, _nodes[child].Box).SurfaceArea;
        // A leaf child would need a new parent, so the full union counts; an inner child only
        // grows, so only its added area counts.
        return _nodes[child].IsLeaf ? union : union - _nodes[child].Box.SurfaceArea;
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = Null;
            return;
        }
        var parent = _nodes[leaf].Parent;
        var grand = _nodes[parent].Parent;
        var sibling = _nodes[parent].Child1 == leaf ? _nodes[parent].Child2 : _nodes[parent].Child1;
        // The parent goes along with the leaf, because an inner node must have two children; the
        // sibling takes its place under the grandparent or becomes the root.
        if (grand == Null)
        {
            _root = sibling;
            _nodes[sibling].Parent = Null;
        }
        else
        {
            if (_nodes[grand].Child1 == parent) _nodes[grand].Child1 = sibling;
            else _nodes[grand].Child2 = sibling;
            _nodes[sibling].Parent = grand;
            Refit(grand);
        }
        Release(parent);
    }

    /// <summary>
    /// Expects an inner node or Null, since it reads both children. It goes up to the root, so
    /// boxes shrink after a removal as well as grow after an insertion.
    /// </summary>
    private void Refit(int index)
    {
        while (index != Null)
        {
            ref var n = ref _nodes[index];
            n.Box = Aabb.Union(_nodes[n.Child1].Box, _nodes[n.Child2].Box);
            index = n.Parent;
        }
    }
}
