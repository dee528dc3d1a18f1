using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "UPDATE_PLAYER_ITEMS": changed items ("DATA", the JSON text of an item list) and removed ones ("REMOVED_DATA").
/// A player may change how an owned item is worn (skin, attachments) and how often it was used; its kind, level and
/// cards change only by the server's rules; a skin or attachment worn must be owned too. Items join the profile only
/// as the load's repairs give them: a level-1 attachment that fits an owned weapon at its level, or the "_Original"
/// skin of an owned item; they leave it only when their card is switched off or another item has the same name.
/// Given items join before the owned ones change, so an owned item may wear one given in the same batch. One refused item refuses the whole batch. Kinds are compared by value, whether sent as names or numbers.
/// </summary>
public sealed class UpdatePlayerItemsEventHandler : IRpcHandler
{
    static readonly string[] WornFields = ["CurrentSkin", "CurrentAttachments", "TimesUsed"];
    const string OriginalSkin = "_Original";

    public string Id => "EVENT_UPDATE_PLAYER_ITEMS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var items = payload.RequireArrayText("DATA").Select(Item).ToList();
        var removed = payload.RequireArrayText("REMOVED_DATA").Select(Named).ToList();
        var rules = ProfileRules.Load(context);
        await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            var owned = profile["Items"] as JsonArray ?? throw ApiException.Invalid("The profile holds no items.");
            foreach (var name in removed)
                Remove(owned, name, rules);
            // Items the rules give join first, so an item of the same batch may already wear them.
            var held = items.Select(item => Find(owned, item.Text("Name")!)).ToList();
            for (var i = 0; i < items.Count; i++)
            {
                if (held[i] is null && Find(owned, items[i].Text("Name")!) is null)
                    owned.Add(Granted(owned, items[i], rules));
            }
            for (var i = 0; i < items.Count; i++)
            {
                if (held[i] is not { } kept)
                    continue;
                KeepsWhatIsOwned(items[i], kept);
                WearsOnlyOwned(owned, items[i]);
                Apply(items[i], kept);
            }
        });
        return [];
    }

    static JsonObject Item(JsonNode? node)
    {
        var item = Named(node);
        if (item["CurrentSkin"] is not (null or JsonValue) || item["CurrentAttachments"] is not (null or JsonArray)
            || item["TimesUsed"] is not null && item.Integer("TimesUsed") is not >= 0)
            throw ApiException.Invalid($"The item \"{item.Text("Name")}\" has a skin, attachments or use count of the wrong kind.");
        return item;
    }

    static JsonObject Named(JsonNode? node) =>
        node is JsonObject item && item.Text("Name") is { Length: > 0 } ? item : throw ApiException.Invalid("Every item must be an object with a \"Name\".");

    static JsonObject? Find(JsonArray owned, string name) => owned.OfType<JsonObject>().FirstOrDefault(o => o.Text("Name") == name);

    static void Remove(JsonArray owned, JsonObject item, ProfileRules rules)
    {
        var name = item.Text("Name")!;
        var held = owned.OfType<JsonObject>().Where(o => o.Text("Name") == name).ToList();
        if (held.Count == 0)
            throw ApiException.Invalid($"The player does not own the item \"{name}\"; nothing was saved.");
        if (held.Count == 1 && rules.IsAvailable(name))
            throw ApiException.Invalid($"The item \"{name}\" is still in play and stays owned; nothing was saved.");
        // Of duplicates the one sent goes; the one kept is the one the game keeps too.
        var match = held.FirstOrDefault(o => Same(o, item, "Level") && Same(o, item, "NumberOfCards")) ?? held[^1];
        owned.Remove(match);
    }

    static void KeepsWhatIsOwned(JsonObject item, JsonObject kept)
    {
        var name = item.Text("Name");
        if (item.ContainsKey("Type") && ItemKinds.Number(item["Type"], ItemKinds.ItemTypes) != ItemKinds.Number(kept["Type"], ItemKinds.ItemTypes))
            throw Refused(name, "Type");
        if (item.ContainsKey("AttachmentType") && ItemKinds.Number(item["AttachmentType"], ItemKinds.AttachmentTypes) != ItemKinds.Number(kept["AttachmentType"], ItemKinds.AttachmentTypes))
            throw Refused(name, "AttachmentType");
        foreach (var field in new[] { "Level", "NumberOfCards" })
        {
            if (item.ContainsKey(field) && !Same(item, kept, field))
                throw Refused(name, field);
        }
    }

    static ApiException Refused(string? name, string field) => ApiException.Invalid($"The item \"{name}\" may not change its \"{field}\"; nothing was saved.");

    // The game writes some numbers as digit texts; "2" and 2 are the same level.
    static bool Same(JsonObject a, JsonObject b, string field) => ItemKinds.Number(a[field], []) == ItemKinds.Number(b[field], []);

    // A skin or attachment is worn only when the account owns it as an item of its own.
    static void WearsOnlyOwned(JsonArray owned, JsonObject item)
    {
        var worn = (item["CurrentAttachments"] as JsonArray ?? []).Select(a => a is JsonValue v && v.TryGetValue(out string? n) ? n : null).ToList();
        if (item.Text("CurrentSkin") is { Length: > 0 } skin)
            worn.Add(skin);
        var missing = worn.FindIndex(name => name is null || Find(owned, name) is null);
        if (missing >= 0)
            throw ApiException.Invalid($"The item \"{item.Text("Name")}\" would wear \"{worn[missing]}\", which the player does not own; nothing was saved.");
    }

    static void Apply(JsonObject item, JsonObject kept)
    {
        foreach (var field in WornFields)
        {
            if (item.ContainsKey(field))
                kept[field] = item[field]?.DeepClone();
        }
    }

    static JsonObject Granted(JsonArray owned, JsonObject item, ProfileRules rules)
    {
        var name = item.Text("Name")!;
        var type = ItemKinds.Number(item["Type"], ItemKinds.ItemTypes);
        var fresh = ItemKinds.Number(item["Level"], []) == 1 && ItemKinds.Number(item["NumberOfCards"], []) is 0 or 1
            && (item["CurrentAttachments"] as JsonArray ?? []).Count == 0 && item.Text("CurrentSkin") is null or "" && (item.Integer("TimesUsed") ?? 0) == 0;
        var weapons = owned.OfType<JsonObject>().Where(o => ItemKinds.Number(o["Type"], ItemKinds.ItemTypes) is 0 or 1);
        var given = fresh && type switch
        {
            ItemKinds.Attachment => weapons.Any(w => rules.AttachmentFits(name, w.Text("Name") ?? "", ItemKinds.Number(w["Level"], []) ?? 0)),
            ItemKinds.WeaponSkin or ItemKinds.MaskSkin or ItemKinds.ArmorSkin =>
                name.EndsWith(OriginalSkin, StringComparison.Ordinal) && Find(owned, name[..^OriginalSkin.Length]) is not null,
            _ => false,
        };
        if (!given)
            throw ApiException.Invalid($"The player does not own the item \"{name}\", and no rule of the server gives it; nothing was saved.");
        return new JsonObject
        {
            ["Type"] = type,
            ["Name"] = name,
            ["Level"] = 1,
            ["NumberOfCards"] = ItemKinds.Number(item["NumberOfCards"], []),
            ["CurrentAttachments"] = new JsonArray(),
            ["CurrentSkin"] = "",
            ["AttachmentType"] = ItemKinds.Number(item["AttachmentType"], ItemKinds.AttachmentTypes) ?? 0,
            ["TimesUsed"] = 0,
        };
    }
}
