/*
 * Builds the view of another player's equipment from his profile, his item list and his clan. The
 * handler picks one loadout, whose slots hold only item names, and looks each name up among the
 * owned items to add its details. Missing profile, loadout or clan data becomes empty text, zero
 * or a name-only part; only an unknown account is refused here.
 */
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "GET_MP_LOADOUTS": the loadout another player "PLAYER_ID" wears in a match ("ServerPlayerLoadout"): the items of his
/// chosen loadout with their levels, attachments and skins, and the public face of his profile, nothing else of it.
/// </summary>
public sealed class GetMpLoadoutsEventHandler : IRpcHandler
{
    /// <summary>
    /// Fields copied unchanged from the owned item; one the item lacks is left out of the part.
    /// Adding a name here shows that field to other players.
    /// </summary>
    static readonly string[] PartFields = ["Name", "Level", "NumberOfCards", "CurrentAttachments", "CurrentSkin", "TimesUsed"];

    public string Id => "EVENT_GET_MP_LOADOUTS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var id = payload.RequireId("PLAYER_ID");
        if (await context.Store.GetAccountAsync(id, context.Cancel) is null)
            throw ApiException.NotFound("\"PLAYER_ID\" names no player.");
        var profile = await PlayerProfiles.ReadAsync(context, id);
        var slot = ChosenLoadout(profile);
        var items = profile["Items"] as JsonArray ?? [];
        var (clanName, clanBadge) = await ClanAsync(context, id);
        return new JsonObject
        {
            ["ServerPlayerLoadout"] = new JsonObject
            {
                ["PlayerId"] = id,
                ["PlayerLevel"] = profile.Integer("Level") ?? 0,
                ["PrimaryWeapon"] = Part(items, slot?.Text("PrimaryWeapon")),
                ["SecondaryWeapon"] = Part(items, slot?.Text("SecondaryWeapon")),
                ["Armor"] = Part(items, slot?.Text("Armor")),
                ["Mask"] = Part(items, slot?.Text("Mask")),
                ["Name"] = profile.Text("DisplayName") ?? string.Empty,
                ["Region"] = profile["Region"]?.ToString() ?? string.Empty,
                ["HP"] = profile.Integer("HP") ?? 0,
                ["ClanName"] = clanName,
                ["ClanBadge"] = clanBadge,
            },
        };
    }

    static JsonObject? ChosenLoadout(JsonObject profile)
    {
        if (profile["CurrentLoadout"] is not JsonArray { Count: > 0 } loadouts)
            return null;
        // Clamping keeps a stale index usable: with 3 loadouts, 7 picks the last (2) and -1 the
        // first (0). The Count check above matters here, as Math.Clamp throws when the upper bound
        // is below the lower.
        var index = (int)Math.Clamp(profile.Integer("LoadoutIndex") ?? 0, 0, loadouts.Count - 1);
        return loadouts[index] as JsonObject;
    }

    /// <summary>The owned item of that name as the match shows it; an item he does not own goes by its name alone.</summary>
    static JsonObject Part(JsonArray items, string? name)
    {
        var part = new JsonObject { ["Name"] = name ?? string.Empty };
        if (items.OfType<JsonObject>().FirstOrDefault(i => i.Text("Name") == name) is not { } item)
            return part;
        // Values are cloned because a JsonNode can have only one parent and these still belong to
        // the profile.
        foreach (var field in PartFields)
            if (item[field] is { } value)
                part[field] = value.DeepClone();
        // Both types are sent as text, so a stored number 3 becomes "3"; when absent, the key
        // stays with a null value.
        part["Type"] = item["Type"]?.ToString();
        part["AttachmentType"] = item["AttachmentType"]?.ToString();
        return part;
    }

    static async Task<(string Name, string Badge)> ClanAsync(RpcContext context, string userId)
    {
        if (await Clans.MembershipAsync(context, userId) is not { Length: > 0 } clanId)
            return (string.Empty, string.Empty);
        // A clan that cannot be read shows as no clan, so the loadout is still answered;
        // exceptions other than ApiException pass through.
        try
        {
            var clan = await Clans.ReadAsync(context, clanId);
            return (clan.Text("Name") ?? string.Empty, clan.Text("Badge") ?? string.Empty);
        }
        catch (ApiException)
        {
            return (string.Empty, string.Empty);
        }
    }
}
