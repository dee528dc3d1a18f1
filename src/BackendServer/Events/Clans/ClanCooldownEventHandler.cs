using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>The end of one of the caller's clan cooldowns: only a member of the clan named in "DATA"."CLAN_ID" asks, and gets the clan under "result".</summary>
public abstract class ClanCooldownEventHandler : IRpcHandler
{
    public abstract string Id { get; }

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var clan = await Clans.ReadAsync(context, payload.RequireData().RequireId("CLAN_ID"));
        Clans.RequireRole(clan, context.UserId, Clans.Member);
        var reply = new JsonObject { ["result"] = clan };
        await EndAsync(context, reply);
        return reply;
    }

    protected abstract Task EndAsync(RpcContext context, JsonObject reply);
}
