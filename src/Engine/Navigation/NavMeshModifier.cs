namespace Engine.AI;

/// <summary>Sets the area of the surfaces of this object and its children in bakes, or leaves them out.</summary>
public sealed class NavMeshModifier : Behaviour
{
    public bool overrideArea { get; set; }

    public int area { get; set; }

    public bool ignoreFromBuild { get; set; }
}
