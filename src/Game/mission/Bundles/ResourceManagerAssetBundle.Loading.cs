using System.Collections;
using Engine.InputSystem;

public partial class ResourceManagerAssetBundle
{
    /// <summary>The named asset of type T from the first bundle that holds it as a T; none when no open bundle does.
    /// An item's card picture shares its name with the item's model in another bundle.</summary>
    public static T? LoadObjectFromBundle<T>(string itemName) where T : EngineObject => BundleHolding<T>(itemName)?.LoadAsset<T>(itemName);

    static AssetBundle? BundleHolding<T>(string itemName) where T : EngineObject =>
        allAssetBandles?.Find(b => b.Contains(itemName) && b.LoadAsset<T>(itemName) is not null);

    /// <summary>The asset itself, shared by every user.</summary>
    public T? LoadObjectWithoutInstantiate<T>(string nameObjectToLoad) where T : EngineObject => LoadObjectFromBundle<T>(nameObjectToLoad);

    /// <summary>A copy of the named asset, named exactly so, with its textures counted when it is a scene object; none when any step fails.</summary>
    public T? LoadObject<T>(string nameObjectToLoad) where T : EngineObject => LoadObjectEditor<T>(nameObjectToLoad);

    /// <summary>As <see cref="LoadObject{T}"/>, for tools that run without the loader's instance.</summary>
    public static T? LoadObjectEditor<T>(string nameObjectToLoad) where T : EngineObject
    {
        var asset = LoadObjectFromBundle<T>(nameObjectToLoad);
        if (asset is null)
        {
            Debug.LogError(NotFound<T>(nameObjectToLoad));
            return null;
        }
        return NamedCopy(asset, nameObjectToLoad);
    }

    public void LoadObjectAsync<T>(string nameObjectToLoad, Action<T?> callback) where T : EngineObject =>
        StartRoutine(LoadObjectFromBundleAsync(nameObjectToLoad, callback));

    public void LoadObjectAsyncNoInstantiate<T>(string nameObjectToLoad, Action<T?> callback) where T : EngineObject =>
        StartRoutine(LoadObjectFromBundleAsyncNoInstantiate(nameObjectToLoad, callback));

    public void LoadObjectAsyncWithDelay<T>(string nameObjectToLoad, float delay, Action<T?> callback) where T : EngineObject =>
        StartRoutine(StartLoadWithDelay(nameObjectToLoad, delay, callback));

    public void LoadObjectAsyncWithPassParameter<P, T>(P passParameter, string nameObjectToLoad, Action<P, T?> callback) where T : EngineObject =>
        StartRoutine(LoadObjectFromBundleAsyncAndPassParameter(passParameter, nameObjectToLoad, callback));

    /// <summary>Loads over frames and calls back with a named copy; with none (and a logged error) when the name or type is unknown.</summary>
    public static IEnumerator LoadObjectFromBundleAsync<T>(string itemName, Action<T?> callback) where T : EngineObject =>
        LoadObjectFromBundleAsyncAndPassParameter<Action<T?>, T>(callback, itemName, static (call, copy) => call(copy));

    /// <summary>Loads over frames and calls back with the asset itself; with none (and a logged error) when the name or type is unknown.</summary>
    public static IEnumerator LoadObjectFromBundleAsyncNoInstantiate<T>(string itemName, Action<T?> callback) where T : EngineObject
    {
        T? asset = null;
        yield return LoadAssetAsync<T>(itemName, loaded => asset = loaded);
        callback(asset);
    }

    /// <summary>As <see cref="LoadObjectFromBundleAsync{T}"/>, the callback receiving <paramref name="passingParameter"/> first, unchanged.</summary>
    public static IEnumerator LoadObjectFromBundleAsyncAndPassParameter<P, T>(P passingParameter, string itemName, Action<P, T?> callback)
        where T : EngineObject
    {
        T? asset = null;
        yield return LoadAssetAsync<T>(itemName, loaded => asset = loaded);
        callback(passingParameter, asset is null ? null : NamedCopy(asset, itemName));
    }

    /// <summary>Waits the delay in game time, then starts the load with a copy as a routine of its own.</summary>
    public IEnumerator StartLoadWithDelay<T>(string nameObjectToLoad, float delay, Action<T?> callback) where T : EngineObject
    {
        yield return new WaitForSeconds(delay);
        StartRoutine(LoadObjectFromBundleAsync(nameObjectToLoad, callback));
    }

    /// <summary>Unloads a shared asset (not a copy) from memory.</summary>
    public static void UnloadAsset<T>(T item) where T : EngineObject
    {
        Resources.UnloadAsset(item);
        DestroyImmediate(item);
    }

    /// <summary>Destroys a copy; its counters give back its textures as they go.</summary>
    public static void UnloadItem<T>(T item) where T : EngineObject => Destroy(item);

    protected override void Update()
    {
        if (Data.IsDevelopmentBuild() && Input.GetKey(KeyCode.F12) && Input.GetKeyDown(KeyCode.L))
            ResourceReferenceCounter.PrintReferenceCount();
    }

    // An unknown name still takes a frame, so callers see the same timing either way.
    static IEnumerator LoadAssetAsync<T>(string itemName, Action<T?> done) where T : EngineObject
    {
        var bundle = BundleHolding<T>(itemName) ?? FindAssetBundle(itemName);
        if (bundle is null)
        {
            yield return null;
            Debug.LogError(NotFound<T>(itemName));
            done(null);
            yield break;
        }
        var request = bundle.LoadAssetAsync<T>(itemName);
        yield return request;
        if (request.asset is not T asset)
            Debug.LogError($"Asset bundle \"{bundle.name}\" holds \"{itemName}\", but not as a {typeof(T).Name}.");
        done(request.asset as T);
    }

    static T? NamedCopy<T>(T asset, string name) where T : EngineObject
    {
        // The last copy's counters may have unloaded resources the template shares; the bundle reads it afresh then.
        if (asset is GameObject template && HasUnloadedResources(template))
        {
            DestroyImmediate(template);
            if (LoadObjectFromBundle<T>(name) is not { } fresh)
            {
                Debug.LogError(NotFound<T>(name));
                return null;
            }
            asset = fresh;
        }
        var copy = Instantiate(asset);
        copy.name = name;
        if (copy is GameObject item)
            AddResourceReferenceCount(item);
        return copy;
    }

    static bool HasUnloadedResources(GameObject template)
    {
        foreach (var renderer in template.GetComponentsInChildren<Engine.Rendering.Renderer>(true))
        {
            var material = renderer.sharedMaterial;
            if (material is null)
                continue;
            if (!material.Exists() || ResourceReferenceCounter.TextureProperties.Any(p => material.GetTexture(p) is { } texture && !texture.Exists()))
                return true;
        }
        return false;
    }

    static string NotFound<T>(string itemName) => $"No open asset bundle holds a {typeof(T).Name} named \"{itemName}\".";
}
