using System.Text.Json.Nodes;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"CLAN_REQUEST_COOLDOWN": the card-request cooldown is over; the game clears it itself.</summary>
public sealed class ClanRequestCooldownEventHandler : ClanCooldownEventHandler
{
    public override string Id => "EVENT_CLAN_REQUEST_COOLDOWN";

    protected override Task EndAsync(RpcContext context, JsonObject reply) => Task.CompletedTask;
}
