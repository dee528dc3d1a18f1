/*
 * Walks the active nodes below it every frame and recolours their renderers by whether their
 * neighbour list has entries, refilling the same two lists each time.
 */
using Engine.Rendering;

/// <summary>Colours the movement nodes of its hierarchy: cyan with neighbours, red without.</summary>
public class NodesContainer : Behaviour
{
    static readonly Color Linked = new(0f, 1f, 1f, 1f);
    static readonly Color Unlinked = new(1f, 0f, 0f, 1f);

    readonly List<Node> _nodes = [];
    readonly List<MeshRenderer> _renderers = [];

    protected override void Update()
    {
        GetComponentsInChildren(false, _nodes);
        foreach (var node in _nodes)
        {
            var colour = node.Neighbors.Count > 0 ? Linked : Unlinked;
            node.GetComponentsInChildren(true, _renderers);
            foreach (var renderer in _renderers)
            {
                // The colour goes into the shared material, so it reaches whatever else uses that
                // material.
                if (renderer.sharedMaterial is { } material)
                    material.color = colour;
            }
        }
    }
}
