using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"CLAN_GET_AND_SET": the clan of the player "DATA"."PLAYER_ID" as "customClan"; no key when he has none.</summary>
public sealed class ClanGetAndSetEventHandler : IRpcHandler
{
    public string Id => "EVENT_CLAN_GET_AND_SET";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var clan = await ProfileClan.ReadAsync(context, payload.RequireData().RequireId("PLAYER_ID"));
        return clan is null ? [] : new JsonObject { ["customClan"] = clan };
    }
}
