namespace Engine.Geometry;

/// <summary>Visited for each item whose box the ray enters; returns the (possibly shortened) ray length.</summary>
internal interface IRayVisitor
{
    float Visit(int item, float maxDistance);
}
