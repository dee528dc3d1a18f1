using Engine.Geometry;

namespace Engine;

/// <summary>Stops at the first collider that passes the filter and overlaps the shape: whether there is one is all a
/// Check query asks.</summary>
internal struct AnyOverlapVisitor(ConvexShape query, QueryFilter filter) : IBoxVisitor
{
    readonly ConvexShape query = query;

    public bool found { get; private set; }

    public bool Visit(int item)
    {
        // The second tree is walked after the first stopped; one visit ends it too.
        if (found)
            return false;
        var c = PhysicsWorld.At(item);
        found = filter.Accepts(c) && c.Overlaps(query);
        return !found;
    }
}
