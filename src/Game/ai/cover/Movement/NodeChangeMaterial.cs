/*
 * Picks an assigned material by exact, case-sensitive name and puts it on the object's mesh
 * renderer; an unknown name, an unassigned material or a missing renderer leaves everything as it
 * is.
 */
using Engine.Rendering;

/// <summary>Switches its object's material between the node colours by name.</summary>
public class NodeChangeMaterial : Behaviour
{
    public Material? Cyan;
    public Material? Red;
    public Material? Yellow;

    public void ChangeMaterial(string materialName)
    {
        var material = materialName switch
        {
            "Red" => Red,
            "Cyan" => Cyan,
            "Yellow" => Yellow,
            _ => null,
        };
        var renderer = GetComponent<MeshRenderer>();
        if (material is not null && renderer.Exists())
            renderer.sharedMaterial = material;
    }
}
