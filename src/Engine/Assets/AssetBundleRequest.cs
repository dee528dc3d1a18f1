namespace Engine;

/// <summary>An asset being loaded by <see cref="AssetBundle.LoadAssetAsync{T}"/>.</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    /// <summary>The loaded asset once done; null when the bundle has none of that name and type.</summary>
    public EngineObject? asset { get; private set; }

    internal void Finish(EngineObject? loaded)
    {
        asset = loaded;
        Complete();
    }
}
