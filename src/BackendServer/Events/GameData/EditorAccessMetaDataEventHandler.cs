/*
 * Serves find, insert, save and update on a fixed set of mission collections, storing each
 * document as JSON text among the caller's own documents. HandleAsync checks the role, then the
 * collection type and name, and only then builds a StoredCollection for the one request and
 * dispatches on "method". That inner class turns the mission number into the storage key, so every
 * operation depends on an integer under the collection's number key. Changes read the stored
 * document first, because its identifier must survive them.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// The mission editor's "EDITOR_ACCESS_META_DATA": find, insert, save and update of mission documents. Only accounts
/// holding the editor role may call it, only on the mission collections, and each document is kept by its mission
/// number through the store's parameterised document statements; names from the request are values, never SQL.
/// </summary>
public sealed class EditorAccessMetaDataEventHandler : IRpcHandler
{
    /// <summary>The mission collections and the key that numbers their documents.</summary>
    public static readonly IReadOnlyDictionary<string, string> Collections = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["SPOriginalMissionsV2"] = "Mission_ID",
        ["MPOriginalMissionsV2"] = "Mission_ID",
        ["TutorialMissionsV2"] = "Mission_ID",
        ["DerivedMissionsNewStructMeta"] = "Original_ID",
        ["MultiplayerDerivedMissionsNewStructMeta"] = "Original_ID",
    };

    /// <summary>
    /// Put before the collection name in storage, so "TutorialMissionsV2" is kept under
    /// "meta:TutorialMissionsV2".
    /// </summary>
    const string StoredCollectionPrefix = "meta:";
    const string IdKey = "_id";

    public string Id => "EDITOR_ACCESS_META_DATA";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (!await ServerRoles.HoldsAsync(context, ServerRoles.Editor))
            throw new ApiException(GrpcCode.PermissionDenied, "Only editor accounts may access the mission collections.");
        if (Text(payload, "collType") != "meta")
            throw ApiException.Invalid("\"collType\" must be \"meta\".");
        var collection = Text(payload, "collName");
        // The lookup is both the allow-list and the source of the number key; matching is ordinal,
        // so case matters.
        if (collection is null || !Collections.TryGetValue(collection, out var numberKey))
            throw ApiException.Invalid("\"collName\" is not a mission collection.");
        var stored = new StoredCollection(context, StoredCollectionPrefix + collection, numberKey);
        // Only the chosen arm reads its arguments, so "find" works without "updateData" and
        // "insert" without "queryData".
        return Text(payload, "method") switch
        {
            "find" => await stored.FindAsync(Object(payload, "queryData")),
            "insert" => await stored.InsertAsync(Object(payload, "updateData"), replace: false),
            "save" => await stored.InsertAsync(Object(payload, "updateData"), replace: true),
            "update" => await stored.UpdateAsync(Object(payload, "queryData"), Object(payload, "updateData")),
            _ => throw ApiException.Invalid("\"method\" must be \"find\", \"insert\", \"save\" or \"update\"."),
        };
    }

    static string? Text(JsonObject payload, string key) => payload[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    static JsonObject Object(JsonObject payload, string key) =>
        payload[key] as JsonObject ?? throw ApiException.Invalid($"\"{key}\" must be a JSON object.");

    /// <summary>One mission collection, kept as the caller's documents keyed by the decimal mission number.</summary>
    sealed class StoredCollection(RpcContext context, string name, string numberKey)
    {
        public async Task<JsonObject> FindAsync(JsonObject query)
        {
            var number = Number(query);
            return await ReadAsync(number) ?? throw ApiException.NotFound($"No document has {numberKey} {number}.");
        }

        /// <summary>
        /// With replace false an existing number is an error; with replace true the whole document
        /// is overwritten, and fields missing from the new one are lost.
        /// </summary>
        public async Task<JsonObject> InsertAsync(JsonObject document, bool replace)
        {
            var number = Number(document);
            var old = await ReadAsync(number);
            if (old is not null && !replace)
                throw ApiException.Exists($"A document with {numberKey} {number} exists already.");
            var kept = (JsonObject)document.DeepClone();
            // An identifier sent by the client is always overwritten: the stored one is carried
            // over, or a new one is made when there is none.
            kept[IdKey] = old?[IdKey]?.DeepClone() ?? NewId();
            await WriteAsync(number, kept);
            return Written(number, kept);
        }

        /// <summary>A single "$set" on the document of the query's number; no document is created.</summary>
        public async Task<JsonObject> UpdateAsync(JsonObject query, JsonObject update)
        {
            var number = Number(query);
            if (update.Count != 1 || update["$set"] is not JsonObject set)
                throw ApiException.Invalid("\"updateData\" must hold exactly one \"$set\" object.");
            // Unlike find, a missing document is reported as a count of 0, not as an error.
            if (await ReadAsync(number) is not { } document)
                return new JsonObject { ["matched"] = 0 };
            // For document 5, a "$set" of {"Mission_ID": 7, "Name": "A"} changes only "Name" when
            // "Mission_ID" is the number key. A null value is stored as null and does not remove
            // the key.
            foreach (var (key, value) in set)
            {
                // The number keys the document and the identifier is the store's own: neither moves.
                if (key is not IdKey && key != numberKey)
                    document[key] = value?.DeepClone();
            }
            await WriteAsync(number, document);
            return new JsonObject { ["matched"] = 1 };
        }

        long Number(JsonObject item) =>
            item[numberKey] is JsonValue value && value.TryGetValue(out long number)
                ? number
                : throw ApiException.Invalid($"The query must name the document by an integer \"{numberKey}\"; no other query is supported.");

        /// <summary>
        /// Gives null both when nothing is stored and when the stored JSON is not an object.
        /// </summary>
        async Task<JsonObject?> ReadAsync(long number) =>
            await context.ReadOwnAsync(name, Key(number)) is { } stored ? JsonNode.Parse(stored.Value) as JsonObject : null;

        Task<long> WriteAsync(long number, JsonObject document) => context.WriteOwnAsync(name, Key(number), document.ToJsonString());

        /// <summary>
        /// The reply names only the number and identifier; the identifier is cloned because its
        /// node still belongs to the kept document.
        /// </summary>
        JsonObject Written(long number, JsonObject document) => new() { [numberKey] = number, [IdKey] = document[IdKey]?.DeepClone() };

        /// <summary>
        /// The invariant culture keeps the key the same on every host, also for the sign of a
        /// negative number.
        /// </summary>
        static string Key(long number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>
        /// Twelve random bytes become 24 lowercase hexadecimal digits.
        /// </summary>
        static JsonObject NewId() => new() { ["$oid"] = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)) };
    }
}
