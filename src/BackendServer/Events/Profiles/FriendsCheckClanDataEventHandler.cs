/*
 * Reads the clan of the requested player once through ProfileClan and builds both reply fields
 * from that result, so the flag and the clan always agree.
 */
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"FRIENDS_CHECK_CLAN_DATA": whether the player "DATA"."PLAYER_ID" is in a clan ("hasClan") and that clan ("customClan").</summary>
public sealed class FriendsCheckClanDataEventHandler : IRpcHandler
{
    public string Id => "EVENT_FRIENDS_CHECK_CLAN_DATA";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var clan = await ProfileClan.ReadAsync(context, payload.RequireData().RequireId("PLAYER_ID"));
        var reply = new JsonObject { ["hasClan"] = clan is not null };
        // Without a clan the key is left out rather than sent as null, so the reply is only
        // hasClan false.
        if (clan is not null)
            reply["customClan"] = clan;
        return reply;
    }
}
