using System.Text.Json.Nodes;
using BackendServer.Accounts;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Handlers;

/// <summary>
/// "SYSTEM_SOCIAL_LINK_GAME_CENTER": links the signed Game Center player to the caller. A player of another account is refused
/// with "GC_PLAYER_EXISTS"; a signed legacy id ("LegacyId", "LegacySignature" in "scriptData") of another account with "LEGACY_GC_PLAYER_EXISTS".
/// </summary>
public sealed class GameCenterLinkHandler : IRpcHandler
{
    public string Id => "SYSTEM_SOCIAL_LINK_GAME_CENTER";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var identity = context.Identities.GameCenter(new GameCenterProof(payload.Text("playerId"), payload.Text("bundleId"), payload.Text("publicKeyURL"),
            payload.Text("salt"), payload["ts"], payload.Text("signature")));
        if (payload["scriptData"] is JsonObject scriptData && scriptData.Text("LegacyId") is { } legacyId)
        {
            var legacy = context.Identities.GameCenterSignature(legacyId, scriptData.Text("LegacySignature"));
            if (await context.Accounts.IsOwnedByAnotherAsync(context.UserId, legacy, context.Cancel))
                throw Http.ApiException.Exists("LEGACY_GC_PLAYER_EXISTS");
        }
        await context.Accounts.LinkAsync(context.UserId, identity, context.Cancel, "GC_PLAYER_EXISTS");
        return [];
    }
}
