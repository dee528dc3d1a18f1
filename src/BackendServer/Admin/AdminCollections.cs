/*
 * Answers find, count, aggregate, insert and update requests on collections stored whole, as one
 * JSON text each. Reads parse that text, or the seed's records when nothing is stored, and filter
 * in memory through DocumentQuery or AdminAggregation. Writes go through ChangeAsync, which hands
 * the store a function from the old text to the new one.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using BackendServer.Storage;

namespace BackendServer.Admin;

/// <summary>
/// The collections the developer tools edit, each kept as one shared document holding the array of its records.
/// A collection never written starts from the records the shipped content gives it.
/// </summary>
public sealed class AdminCollections(IBackendStore store, AdminSeed seed)
{
    /// <summary>
    /// The store collection that holds them all; the key inside it is the admin collection's full
    /// name, prefix included.
    /// </summary>
    public const string StoreCollection = "admin_collections";

    /// <summary>Answers one collection request: the reply text the tools read.</summary>
    public async Task<JsonNode> CallAsync(string collection, string method, JsonNode? body, CancellationToken cancel)
    {
        switch (method)
        {
            case "find":
                // A missing "query", or one that is not an object, matches every record; without
                // "sort" the stored order is kept.
                var find = Object(body, method);
                return Array(DocumentQuery.Sorted((await ReadAsync(collection, cancel)).Where(d => DocumentQuery.Matches(d, find["query"] as JsonObject)), find["sort"] as JsonObject));
            case "count":
                var records = await ReadAsync(collection, cancel);
                return new JsonObject { ["count"] = records.Count(d => DocumentQuery.Matches(d, Object(body, method)["query"] as JsonObject)) };
            case "aggregate":
                return AdminAggregation.Run(await ReadAsync(collection, cancel), body as JsonArray ?? throw new AdminRequestException("An aggregation takes a list of stages."));
            case "insert":
                // The body's shape is checked before the store is touched, so a list with one
                // entry that is not an object inserts nothing.
                var added = body switch
                {
                    JsonObject one => [one],
                    JsonArray many when many.All(d => d is JsonObject) => many.Cast<JsonObject>().ToList(),
                    _ => throw new AdminRequestException("An insert takes a record or a list of records."),
                };
                return await ChangeAsync(collection, records => (records.Concat(added.Select(d => (JsonObject)d.DeepClone())).ToList(), added.Count), "inserted", cancel);
            case "update":
                var update = Object(body, method);
                return await ChangeAsync(collection, records => Update(records, update), "updated", cancel);
            default:
                throw new AdminRequestException($"The collection method \"{method}\" is not supported.");
        }
    }

    /// <summary>
    /// Works on the freshly parsed list it is given and returns that list with the number of
    /// records changed. A null query matches every record, so without "multi" the first one is
    /// changed.
    /// </summary>
    static (List<JsonObject>, int) Update(List<JsonObject> records, JsonObject request)
    {
        var query = request["query"] as JsonObject;
        var change = request["update"] as JsonObject ?? throw new AdminRequestException("An update needs \"update\".");
        var multi = request["multi"]?.GetValue<bool>() ?? false;
        var upsert = request["upsert"]?.GetValue<bool>() ?? false;
        var changed = 0;
        // Without "multi" the loop ends after the first change: if the second and fourth records
        // match, only the second is updated.
        for (var i = 0; i < records.Count && (multi || changed == 0); i++)
        {
            if (!DocumentQuery.Matches(records[i], query))
                continue;
            records[i] = DocumentQuery.Updated(records[i], change);
            changed++;
        }
        // The new record is built from the update alone; the query adds nothing. A query {"id":7}
        // with {"$set":{"n":1}} adds {"n":1}.
        if (changed == 0 && upsert)
        {
            records.Add(DocumentQuery.Updated(new JsonObject(), change));
            changed = 1;
        }
        return (records, changed);
    }

    async Task<List<JsonObject>> ReadAsync(string collection, CancellationToken cancel) =>
        Parse(await store.ReadSharedAsync(StoreCollection, collection, cancel), collection);

    /// <summary>
    /// The change is computed inside the store's callback, from the text the store passes in, not
    /// from an earlier read. The first write to a collection also stores its seed records, and from
    /// then on the seed is no longer used for it.
    /// </summary>
    async Task<JsonNode> ChangeAsync(string collection, Func<List<JsonObject>, (List<JsonObject> records, int count)> change, string countName, CancellationToken cancel)
    {
        var count = await store.UpdateSharedAsync(StoreCollection, collection, stored =>
        {
            var (records, changed) = change(Parse(stored, collection));
            return new DocumentChange<int>(Array(records).ToJsonString(), changed);
        }, cancel);
        return new JsonObject { [countName] = count };
    }

    /// <summary>
    /// Entries that are not objects are dropped, and a later write leaves them out. Cloning
    /// detaches each record from its source array, so edits cannot reach the seed's nodes.
    /// </summary>
    List<JsonObject> Parse(string? stored, string collection) =>
        (stored is null ? seed.Records(collection) : JsonNode.Parse(stored) as JsonArray ?? throw new JsonException($"The stored collection {collection} is not a list."))
        .OfType<JsonObject>().Select(d => (JsonObject)d.DeepClone()).ToList();

    /// <summary>
    /// A JsonNode can have only one parent, so records are cloned before they join the new array.
    /// </summary>
    static JsonArray Array(IEnumerable<JsonObject> records) => new(records.Select(r => (JsonNode)r.DeepClone()).ToArray());

    static JsonObject Object(JsonNode? body, string method) => body as JsonObject ?? throw new AdminRequestException($"A {method} takes an object.");
}
