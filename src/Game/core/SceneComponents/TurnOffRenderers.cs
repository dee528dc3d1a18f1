using Engine.Rendering;

/// <summary>Disables every mesh renderer among the children at start.</summary>
public class TurnOffRenderers : Behaviour
{
    protected override void Start()
    {
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
            renderer.enabled = false;
    }
}
