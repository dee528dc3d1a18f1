namespace Engine.SceneManagement;

/// <summary>A loaded scene's state; Scene values point at it.</summary>
internal sealed class SceneData(string name, int buildIndex, int handle)
{
    public readonly string name = name;
    public readonly int buildIndex = buildIndex;
    public readonly int handle = handle;

    /// <summary>Root transforms in creation order (the roots' sibling order).</summary>
    public readonly List<Transform> roots = [];

    public bool isLoaded = true;
}
