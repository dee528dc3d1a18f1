using Newtonsoft.Json;

namespace Engine;

/// <summary>One asset of a bundle's manifest.</summary>
internal sealed class AssetBundleEntry
{
    [JsonProperty("name", Required = Required.Always)]
    public string name { get; set; } = string.Empty;

    /// <summary>The zip entry holding the asset.</summary>
    [JsonProperty("file", Required = Required.Always)]
    public string file { get; set; } = string.Empty;

    /// <summary>The asset's type name ("TextAsset"); it picks the loader when several read the same extension.</summary>
    [JsonProperty("type")]
    public string? type { get; set; }
}
