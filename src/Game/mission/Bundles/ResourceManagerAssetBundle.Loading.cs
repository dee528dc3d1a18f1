using Engine.InputSystem;

public partial class ResourceManagerAssetBundle
{
    /// <summary>The named asset from the first bundle that holds it; none when no open bundle does.</summary>
    public static EngineObject? LoadObjectFromBundle(string itemName) => FindAssetBundle(itemName)?.LoadAsset(itemName);

    public static EngineObject? LoadObjectWithoutInstantiate(string nameObjectToLoad) => LoadObjectFromBundle(nameObjectToLoad);

    /// <summary>A named object created from the bundled template, with its materials reference-counted; none when any step fails.</summary>
    public static GameObject? LoadObject(string nameObjectToLoad)
    {
        if (FindAssetBundle(nameObjectToLoad)?.LoadAsset<GameObject>(nameObjectToLoad) is not { } template)
            return null;
        var item = Instantiate(template);
        item.name = nameObjectToLoad;
        AddResourceReferenceCount(item);
        return item;
    }

    protected override void Update()
    {
        if (Data.IsDevelopmentBuild() && Input.GetKey(KeyCode.F12) && Input.GetKeyDown(KeyCode.L))
            ResourceReferenceCounter.PrintReferenceCount();
    }
}
