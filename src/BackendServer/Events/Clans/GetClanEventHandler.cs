using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_CLAN": the clan "DATA"."CLAN_ID" ("customClan") and the end of the caller's join lock ("JoinClanTimer", Unix milliseconds; empty when none).</summary>
public sealed class GetClanEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_CLAN";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var clan = await Clans.ReadAsync(context, payload.RequireData().RequireId("CLAN_ID"));
        return new JsonObject { ["customClan"] = clan, ["JoinClanTimer"] = await Clans.JoinLockAsync(context, context.UserId) };
    }
}
