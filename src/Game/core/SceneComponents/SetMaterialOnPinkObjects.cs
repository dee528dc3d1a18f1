using Engine.Rendering;

/// <summary>Gives every mesh renderer among the children a material and, or, a main texture at start.</summary>
public class SetMaterialOnPinkObjects : Behaviour
{
    public Material? MaterialToSet;
    public Texture2D? TextureToSet;

    protected override void Start()
    {
        var renderers = GetComponentsInChildren<MeshRenderer>();
        if (MaterialToSet.Exists())
        {
            foreach (var renderer in renderers)
                renderer.sharedMaterial = MaterialToSet;
        }
        if (!TextureToSet.Exists())
            return;
        foreach (var renderer in renderers)
            renderer.material.mainTexture = TextureToSet;
    }
}
