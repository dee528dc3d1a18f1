namespace Engine.Geometry;

/// <summary>Visited for each item whose box overlaps the query; returns false to stop.</summary>
internal interface IBoxVisitor
{
    bool Visit(int item);
}
