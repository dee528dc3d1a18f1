using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Handlers;

/// <summary>"SYSTEM_SOCIAL_LINK_GOOGLE_PLAY_GAMES": links the Google identity a signed games-service "serverCode" vouches for to the caller.</summary>
public sealed class GooglePlayGamesLinkHandler : IRpcHandler
{
    public string Id => "SYSTEM_SOCIAL_LINK_GOOGLE_PLAY_GAMES";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        await context.Accounts.LinkAsync(context.UserId, context.Identities.GooglePlayGames(payload.Text("serverCode")), context.Cancel);
        return [];
    }
}
