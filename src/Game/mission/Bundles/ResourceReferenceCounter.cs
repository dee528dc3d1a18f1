using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Reference counts of the materials and textures of objects created from asset bundles: a resource is unloaded only
/// when no live holder counts it any more. Owners take references after changing an object's materials or pictures
/// and give them back before replacing them.
/// </summary>
public class ResourceReferenceCounter : Behaviour
{
    internal static readonly string[] TextureProperties =
    [
        "_MainTex", "_MetallicGlossMap", "_BumpMap", "_ParallaxMap", "_OcclusionMap", "_EmissionMap", "_DetailMask",
        "_DetailAlbedoMap", "_DetailNormalMap",
    ];

    static readonly Dictionary<EngineObject, int> _refCounters = [];

    List<EngineObject> _resources = [];

    static ResourceReferenceCounter() => Runtime.ResetCallbacks += _refCounters.Clear;

    /// <summary>How many references live holders keep on the resource; 0 when it is not counted.</summary>
    public static int CountOf(EngineObject resource) => _refCounters.GetValueOrDefault(resource);

    /// <summary>Takes references on the resources of this object's own renderers and picture.</summary>
    public void AddReference() => FindResources();

    public void FindResources()
    {
        TakeRenderer(GetComponent<MeshRenderer>());
        TakeRenderer(GetComponent<SkinnedMeshRenderer>());
        var image = GetComponent<Image>();
        if (image.Exists() && image.sprite.Exists())
            AddReference(image.sprite.texture);
    }

    /// <summary>Takes one reference on <paramref name="resource"/>; none is ignored.</summary>
    public void AddReference(EngineObject? resource)
    {
        if (!resource.Exists())
            return;
        _resources ??= [];
        _resources.Add(resource);
        Take(resource);
    }

    /// <summary>Gives back every reference of this holder; what no holder counts any more is unloaded.</summary>
    public void Unload()
    {
        for (var i = _resources.Count - 1; i >= 0; i--)
            Release(_resources[i]);
        _resources.Clear();
    }

    /// <summary>
    /// Takes references on what the renderers use now, then gives back the ones held before, so a resource still in
    /// use (an unchanged part after a repaint) is never unloaded in between.
    /// </summary>
    public void Refresh()
    {
        var before = _resources;
        _resources = [];
        FindResources();
        foreach (var resource in before)
            Release(resource);
    }

    public static void PrintReferenceCount()
    {
        foreach (var (resource, count) in _refCounters)
            Debug.Log(count + " - " + resource.name + "  " + resource.GetType().Name);
    }

    protected override void OnDestroy() => Unload();

    internal static void Take(EngineObject resource) => _refCounters[resource] = CountOf(resource) + 1;

    /// <summary>Gives back one reference; true when it was the last and the resource was unloaded. Uncounted ones are skipped.</summary>
    internal static bool Release(EngineObject resource)
    {
        if (!_refCounters.TryGetValue(resource, out var count))
            return false;
        if (count > 1)
        {
            _refCounters[resource] = count - 1;
            return false;
        }
        _refCounters.Remove(resource);
        Resources.UnloadAsset(resource);
        DestroyImmediate(resource);
        return true;
    }

    void TakeRenderer(Renderer? renderer)
    {
        if (!renderer.Exists() || !renderer.sharedMaterial.Exists())
            return;
        var material = renderer.sharedMaterial;
        foreach (var property in TextureProperties)
        {
            if (material.HasProperty(property) && material.GetTexture(property) is { } texture)
                AddReference(texture);
        }
        if (material.shader.Exists())
            material.shader = Shader.Find(material.shader.name);
        AddReference(material);
    }
}
