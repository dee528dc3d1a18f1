using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_GET_KICK_FLAG": "result" is the name of the clan that last removed the player "PLAYER_ID" (empty when none),
/// and the notice is cleared. A player may read only their own notice.
/// </summary>
public sealed class ClanGetKickFlagEventHandler : IRpcHandler
{
    public string Id => "EVENT_CLAN_GET_KICK_FLAG";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (payload.RequireId("PLAYER_ID") != context.UserId)
            throw new ApiException(GrpcCode.PermissionDenied, "A player may read only their own kick notice.");
        return new JsonObject { ["result"] = await Clans.TakeKickFlagAsync(context) };
    }
}
