using Engine.Rendering;

/// <summary>Colours the movement nodes of its hierarchy: cyan with neighbours, red without.</summary>
public class NodesContainer : Behaviour
{
    static readonly Color Linked = new(0f, 1f, 1f, 1f);
    static readonly Color Unlinked = new(1f, 0f, 0f, 1f);

    protected override void Update()
    {
        foreach (var node in GetComponentsInChildren<Node>())
        {
            var colour = node.Neighbors.Count > 0 ? Linked : Unlinked;
            foreach (var renderer in node.GetComponentsInChildren<MeshRenderer>(true))
            {
                if (renderer.sharedMaterial is { } material)
                    material.color = colour;
            }
        }
    }
}
