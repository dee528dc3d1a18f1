using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Events;

/// <summary>
/// "SOCIAL_DISCONNECT_REQUEST": unlinks the caller's social login named by "SYSTEM_ID" ("FB", "GC", "GY", "AP"). The
/// answer is the object "SocialDisconnectResponse", holding an "error" when nothing was unlinked: the login was not
/// linked, or it is the account's only way in.
/// </summary>
public sealed class SocialDisconnectEventHandler : IRpcHandler
{
    public string Id => "EVENT_SOCIAL_DISCONNECT_REQUEST";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var code = payload.RequireText("SYSTEM_ID");
        var kind = SocialCodes.KindOf(code) ?? throw ApiException.Invalid("\"SYSTEM_ID\" must be \"FB\", \"GC\", \"GY\" or \"AP\".");
        var linked = (await context.Store.GetIdentitiesAsync(context.UserId, context.Cancel)).FirstOrDefault(identity => identity.Kind == kind);
        var outcome = linked is null ? UnlinkOutcome.NotLinked : await context.Store.UnlinkAsync(context.UserId, kind, linked.ExternalId, context.Cancel);
        var answer = outcome switch
        {
            UnlinkOutcome.Unlinked => new JsonObject(),
            UnlinkOutcome.NotLinked => new JsonObject { ["error"] = new JsonObject { [code] = "NOT_LINKED" } },
            _ => new JsonObject { ["error"] = new JsonObject { [code] = "LAST_IDENTITY" } },
        };
        return new JsonObject { ["SocialDisconnectResponse"] = answer };
    }
}
