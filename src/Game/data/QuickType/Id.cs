using Newtonsoft.Json;

namespace QuickType;

/// <summary>A stored document's id.</summary>
public class Id
{
    [JsonProperty("$oid")]
    public string? Oid { get; set; }
}
