using System.Text.Json.Nodes;
using BackendServer.Content;

namespace BackendServer.Admin;

/// <summary>
/// What the admin collections hold before anyone edits them, from the shipped content: the offer sets of
/// "config/offers.json", each meta-data document of "config/meta_data.json" as its own collection, and the properties
/// and virtual goods of "config/property_sets.json".
/// </summary>
public sealed class AdminSeed(ContentLibrary content)
{
    public const string MetaPrefix = "meta.";
    const string OffersDocument = "config/offers.json";
    const string MetaDataDocument = "config/meta_data.json";
    const string PropertySetsDocument = "config/property_sets.json";

    /// <summary>The shipped records of a collection ("meta." and the name); none for a collection the content does not give.</summary>
    public IEnumerable<JsonNode?> Records(string collection)
    {
        if (!collection.StartsWith(MetaPrefix, StringComparison.Ordinal))
            return [];
        var name = collection[MetaPrefix.Length..];
        if (name == "Offers")
            return LiveOffers();
        return Document(MetaDataDocument)?[name] switch
        {
            JsonObject one => new JsonNode?[] { one },
            JsonArray many => many,
            _ => [],
        };
    }

    /// <summary>Every property of every shipped property set, as the service lists them.</summary>
    public JsonArray Properties() => new(PropertyEntries().Select(p => (JsonNode)new JsonObject
    {
        ["@id"] = p.shortCode,
        ["description"] = Display(p.value),
        ["name"] = Display(p.value),
        ["shortCode"] = p.shortCode,
        ["value"] = p.value.DeepClone(),
    }).ToArray());

    /// <summary>The goods on sale: each property with its diamond price (0 for a price per region).</summary>
    public JsonArray VirtualGoods() => new(PropertyEntries().Select(p => (JsonNode)new JsonObject
    {
        ["@id"] = p.shortCode,
        ["description"] = Display(p.value),
        ["name"] = Display(p.value),
        ["shortCode"] = p.shortCode,
        ["currency1Cost"] = p.value["cost"] is JsonValue cost ? cost.GetValue<double>() : 0,
    }).ToArray());

    // The shipped sets are live records: no backup mark and no backup of their own.
    IEnumerable<JsonNode?> LiveOffers()
    {
        foreach (var offer in (Document(OffersDocument)?["Offers_V1"] as JsonArray ?? []).OfType<JsonObject>())
        {
            var record = (JsonObject)offer.DeepClone();
            record["ThisIsBackup"] ??= false;
            record["BackupID"] ??= -1;
            yield return record;
        }
    }

    IEnumerable<(string shortCode, JsonObject value)> PropertyEntries() =>
        (Document(PropertySetsDocument) as JsonObject ?? []).Select(set => set.Value).OfType<JsonObject>()
            .SelectMany(set => set.Where(p => p.Value is JsonObject).Select(p => (p.Key, (JsonObject)p.Value!)));

    static string Display(JsonObject value) => value["displayName"]?.GetValue<string>() ?? "";

    JsonNode? Document(string path) => content.GetText(path) is { } text ? JsonNode.Parse(text) : null;
}
