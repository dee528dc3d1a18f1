using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "BANNED_HISTORY" with "DATA"."Method" "CHECK": whether the caller's account is banned, as "result" with "Banned",
/// "Ignore" (the ban is waived) and "Reason". The verified caller is checked, never the account the payload names.
/// </summary>
public sealed class BannedHistoryEventHandler : IRpcHandler
{
    public string Id => "EVENT_BANNED_HISTORY";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (payload.RequireData().Text("Method") != "CHECK")
            throw ApiException.Invalid("\"DATA\".\"Method\" must be \"CHECK\".");
        var ban = BanList.Find(context.Content, context.Logger, context.UserId);
        var result = new JsonObject
        {
            ["Banned"] = ban is not null,
            ["Ignore"] = ban?.Waived ?? false,
            ["Reason"] = ban?.Reason ?? string.Empty,
        };
        return Task.FromResult(new JsonObject { ["result"] = result });
    }
}
