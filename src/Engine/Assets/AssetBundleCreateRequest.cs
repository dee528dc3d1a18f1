namespace Engine;

/// <summary>A bundle being opened by <see cref="AssetBundle.LoadFromFileAsync"/>.</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    /// <summary>The opened bundle once done; null when it could not be opened.</summary>
    public AssetBundle? assetBundle { get; private set; }

    internal void Finish(AssetBundle? bundle)
    {
        assetBundle = bundle;
        Complete();
    }
}
