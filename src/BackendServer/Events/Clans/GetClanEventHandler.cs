using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_CLAN": the clan "DATA"."CLAN_ID" ("customClan") and the caller's join timer ("JoinClanTimer", empty when none).</summary>
public sealed class GetClanEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_CLAN";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var clan = await Clans.ReadAsync(context, payload.RequireData().RequireId("CLAN_ID"));
        var profile = await PlayerProfiles.ReadAsync(context, context.UserId);
        var timer = (profile["ClanRestrictions"] as JsonObject)?.Text("JoinClanTimer") ?? string.Empty;
        return new JsonObject { ["customClan"] = clan, ["JoinClanTimer"] = timer };
    }
}
