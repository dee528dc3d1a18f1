/*
 * Start collects the shared materials of the mesh and skinned renderers on the object and its
 * children, with the textures they use, and takes one reference for each entry. OnDestroy gives
 * back exactly those entries through ResourceReferenceCounter, which unloads a resource when its
 * last reference goes.
 */
using Engine.Rendering;

/// <summary>
/// Frees the materials and textures of its object when the object is destroyed. It counts them with the shared
/// reference counts, so a material another live object still holds is not unloaded.
/// </summary>
public class AssetCleanup : Behaviour
{
    static readonly string[] CleanupTextureProperties =
    [
        "_MainTex", "_BumpMap", "_DetailAlbedoMap", "_DetailMask", "_DetailNormalMap", "_EmissionMap", "_MetallicGlossMap",
        "_OcclusionMap", "_ParallaxMap",
    ];

    List<Material>? _materials;
    List<Texture2D>? _textures;

    protected override void Start() => FindResources();

    protected override void OnDestroy() => CleanAssets();

    void FindResources()
    {
        _materials = [];
        _textures = [];
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
            AddTextureForCleanup(renderer);
        foreach (var renderer in GetComponentsInChildren<SkinnedMeshRenderer>())
            AddTextureForCleanup(renderer);
    }

    void AddTextureForCleanup(Renderer renderer)
    {
        if (!renderer.sharedMaterial.Exists())
            return;
        var material = renderer.sharedMaterial!;
        // A material shared by two renderers is listed and counted twice, then released twice, so
        // entries and references stay paired.
        _materials!.Add(material);
        ResourceReferenceCounter.Take(material);
        foreach (var property in CleanupTextureProperties)
        {
            if (material.GetTexture(property) is { } texture)
            {
                _textures!.Add(texture);
                ResourceReferenceCounter.Take(texture);
            }
        }
    }

    void CleanAssets()
    {
        Debug.Log("Destroyed " + name);
        Release(_materials, "Unloading material: ");
        Release(_textures, "Unloading texture: ");
        _materials = null;
        _textures = null;
    }

    static void Release<T>(List<T>? resources, string message) where T : EngineObject
    {
        // The lists are still null when the object is destroyed before Start has run.
        if (resources is null)
            return;
        // Going backwards lets RemoveAt drop the current entry without shifting those still to
        // visit.
        for (var i = resources.Count - 1; i >= 0; i--)
        {
            var resource = resources[i];
            // The name is read first because Release may destroy the resource; one that is already
            // gone has no name and is only dropped from the list.
            var resourceName = resource.Exists() ? resource.name : null;
            if (resourceName is not null && ResourceReferenceCounter.Release(resource))
                Debug.Log(message + resourceName);
            resources.RemoveAt(i);
        }
    }
}
