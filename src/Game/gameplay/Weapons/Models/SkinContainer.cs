using Engine.Rendering;

/// <summary>The skin materials an object brought with it; they leave memory when the object goes.</summary>
public class SkinContainer : Behaviour
{
    public Material?[] SkinMaterials = [];

    protected override void OnDestroy()
    {
        for (var i = SkinMaterials.Length - 1; i >= 0; i--)
        {
            if (SkinMaterials[i] is not { } material)
                continue;
            Debug.Log("Unloading SkinMaterial:" + material.name);
            ResourceManagerAssetBundle.UnloadAsset(material);
            SkinMaterials[i] = null;
        }
    }
}
