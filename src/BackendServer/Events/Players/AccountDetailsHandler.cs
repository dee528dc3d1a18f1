using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "REQUEST_ACCOUNT_DETAILS": the caller's id, display name, balances and linked social logins ("externalIds", keyed by
/// the game's codes "FB", "GC", "GY" and "AP"; device logins are not listed).
/// </summary>
public sealed class AccountDetailsHandler : IRpcHandler
{
    public string Id => "REQUEST_ACCOUNT_DETAILS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var externalIds = new JsonObject();
        foreach (var identity in await context.Store.GetIdentitiesAsync(context.UserId, context.Cancel))
            if (SocialCodes.ByKind.TryGetValue(identity.Kind, out var code))
                externalIds[code] = identity.ExternalId;
        // A player who never saved a profile has no display name yet; the details do not create a profile.
        var profile = await context.ReadOwnAsync(PlayerProfiles.Collection, PlayerProfiles.Key) is { } kept ? JsonNode.Parse(kept.Value) as JsonObject ?? [] : [];
        var wallet = await context.ReadOwnAsync(Wallets.Collection, Wallets.Key) is { } stored ? JsonNode.Parse(stored.Value) as JsonObject ?? [] : [];
        return new JsonObject
        {
            ["userId"] = context.UserId,
            ["displayName"] = profile.Text("DisplayName") ?? string.Empty,
            ["currency1"] = wallet.Integer("PlayerCash") ?? 0,
            ["currency2"] = wallet.Integer("PlayerDiamonds") ?? 0,
            ["externalIds"] = externalIds,
        };
    }
}
