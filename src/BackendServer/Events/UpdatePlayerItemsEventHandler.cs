using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "UPDATE_PLAYER_ITEMS": changed items ("DATA", the JSON text of an item list) and removed ones ("REMOVED_DATA").
/// A player may change how an owned item is worn (skin, attachments) and how often it was used; its kind, level and
/// cards, and which items are owned, change only by the server's rules; a skin or attachment worn must be owned too.
/// One refused item refuses the whole batch.
/// </summary>
public sealed class UpdatePlayerItemsEventHandler : IRpcHandler
{
    static readonly string[] WornFields = ["CurrentSkin", "CurrentAttachments", "TimesUsed"];
    static readonly string[] OwnedFields = ["Type", "Level", "NumberOfCards", "AttachmentType"];

    public string Id => "EVENT_UPDATE_PLAYER_ITEMS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var changed = payload.RequireArrayText("DATA");
        if (payload.RequireArrayText("REMOVED_DATA").Count > 0)
            throw ApiException.Invalid("Items leave the profile only through the server's rules; nothing was saved.");
        var items = changed.Select(Item).ToList();
        await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            var owned = profile["Items"] as JsonArray ?? throw ApiException.Invalid("The profile holds no items.");
            foreach (var item in items)
            {
                var kept = Owned(owned, item);
                WearsOnlyOwned(owned, item);
                Apply(item, kept);
            }
        });
        return [];
    }

    static JsonObject Item(JsonNode? node)
    {
        if (node is not JsonObject item || item.Text("Name") is not { Length: > 0 })
            throw ApiException.Invalid("Every item must be an object with a \"Name\".");
        if (item["CurrentSkin"] is not (null or JsonValue) || item["CurrentAttachments"] is not (null or JsonArray)
            || item["TimesUsed"] is not null && item.Integer("TimesUsed") is not >= 0)
            throw ApiException.Invalid($"The item \"{item.Text("Name")}\" has a skin, attachments or use count of the wrong kind.");
        return item;
    }

    static JsonObject Owned(JsonArray owned, JsonObject item)
    {
        var name = item.Text("Name");
        var kept = owned.OfType<JsonObject>().FirstOrDefault(o => o.Text("Name") == name)
            ?? throw ApiException.Invalid($"The player does not own the item \"{name}\"; nothing was saved.");
        if (OwnedFields.FirstOrDefault(field => item.ContainsKey(field) && Plain(item[field]) != Plain(kept[field])) is { } changed)
            throw ApiException.Invalid($"The item \"{name}\" may not change its \"{changed}\"; nothing was saved.");
        return kept;
    }

    // A skin or attachment is worn only when the account owns it as an item of its own.
    static void WearsOnlyOwned(JsonArray owned, JsonObject item)
    {
        var worn = (item["CurrentAttachments"] as JsonArray ?? []).Select(a => a is JsonValue v && v.TryGetValue(out string? n) ? n : null).ToList();
        if (item.Text("CurrentSkin") is { Length: > 0 } skin)
            worn.Add(skin);
        var missing = worn.FindIndex(name => name is null || !owned.OfType<JsonObject>().Any(o => o.Text("Name") == name));
        if (missing >= 0)
            throw ApiException.Invalid($"The item \"{item.Text("Name")}\" would wear \"{worn[missing]}\", which the player does not own; nothing was saved.");
    }

    static void Apply(JsonObject item, JsonObject kept)
    {
        foreach (var field in WornFields)
            if (item.ContainsKey(field))
                kept[field] = item[field]?.DeepClone();
    }

    // The game writes some numbers as digit texts; "2" and 2 are the same level.
    static string? Plain(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : node?.ToJsonString();
}
