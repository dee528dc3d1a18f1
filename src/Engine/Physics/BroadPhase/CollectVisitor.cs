namespace Engine.Geometry;

/// <summary>Appends every visited item to a list.</summary>
internal readonly struct CollectVisitor(List<int> items) : IBoxVisitor
{
    public bool Visit(int item)
    {
        items.Add(item);
        return true;
    }
}
