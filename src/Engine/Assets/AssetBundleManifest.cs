using Newtonsoft.Json;

namespace Engine;

/// <summary>The "manifest.json" entry of an asset bundle: the named assets it holds.</summary>
internal sealed class AssetBundleManifest
{
    public const string EntryName = "manifest.json";

    [JsonProperty("assets", Required = Required.Always)]
    public List<AssetBundleEntry> assets { get; set; } = [];
}
