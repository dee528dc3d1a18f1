using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "ADD_PLAYER_TO_WHITELIST": the debug panel puts the caller on ("OPERATION" "ADD") or takes the caller off ("REMOVE")
/// the white list "WHITELIST_NAME"; the membership is the caller's document "whitelists"/list name. Only accounts
/// holding the developer role may call it, as a white list changes which tests the account sees.
/// </summary>
public sealed class AddPlayerToWhitelistEventHandler : IRpcHandler
{
    public const string Collection = "whitelists";
    public const string ABTests = "ABTests";
    public const string Member = "Member";

    public string Id => "EVENT_ADD_PLAYER_TO_WHITELIST";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (!await ServerRoles.HoldsAsync(context, ServerRoles.Developer))
            throw new ApiException(GrpcCode.PermissionDenied, "Only developer accounts may change a white list.");
        var list = payload.RequireText("WHITELIST_NAME") is ABTests ? ABTests : throw ApiException.Invalid($"\"WHITELIST_NAME\" must be \"{ABTests}\".");
        var member = payload.RequireText("OPERATION") switch
        {
            "ADD" => true,
            "REMOVE" => false,
            _ => throw ApiException.Invalid("\"OPERATION\" must be \"ADD\" or \"REMOVE\"."),
        };
        await context.WriteOwnAsync(Collection, list, new JsonObject { [Member] = member }.ToJsonString());
        return new JsonObject { [Member] = member };
    }
}
