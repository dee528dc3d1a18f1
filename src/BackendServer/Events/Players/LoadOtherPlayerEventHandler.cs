/*
 * Builds the view of another player's profile by copying a fixed list of fields, so a profile
 * field not listed there never reaches the caller. The id must belong to an account before the
 * profile is read. When the copy ends up without clan rewards, the starting document's initial
 * ones are sent under a separate key.
 */
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "LOAD_OTHER_PLAYER": what another player's profile screen shows of the player "ID" ("player_Data"): the public
/// fields of the profile only, never the journal, the friends, logins or settings.
/// </summary>
public sealed class LoadOtherPlayerEventHandler : IRpcHandler
{
    static readonly string[] PublicFields =
        ["PlayerID", "DisplayName", "Country", "Level", "XP", "HP", "PlayerMVPCount", "EloRating", "Region", "Reputation", "MissionsPlayed", "MissionsWon", "Items", "CurrentLoadout", "LoadoutIndex", "ClanRewards", "HardJobsCompleted", "TotalClanDonations"];

    public string Id => "EVENT_LOAD_OTHER_PLAYER";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var id = payload.RequireId("ID");
        if (await context.Store.GetAccountAsync(id, context.Cancel) is null)
            throw ApiException.NotFound("\"ID\" names no player.");
        var profile = await PlayerProfiles.ReadAsync(context, id);
        var shown = new JsonObject();
        // A field the profile lacks is left out rather than sent as null. The clone is needed
        // because a JsonNode can have only one parent.
        foreach (var field in PublicFields)
            if (profile[field] is { } value)
                shown[field] = value.DeepClone();
        if (shown["ClanRewards"] is null && context.Content.GetText(PlayerProfiles.StartingDocument) is { } text)
            shown["initialClanRewards"] = JsonNode.Parse(text)?["response"]?["InitialClanRewards"]?.DeepClone();
        return new JsonObject { ["player_Data"] = shown };
    }
}
