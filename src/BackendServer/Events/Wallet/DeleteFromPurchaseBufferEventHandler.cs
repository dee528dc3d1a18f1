using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "DELETE_FROM_PURCHASE_BUFFER": removes the caller's credit-journal entries ("PurchaseBuffer") whose ids are listed in
/// "ID"."Ids", once the game has applied them, and closes the same ids in the caller's wallet. Only the caller's own
/// ids are touched; ids it does not hold change nothing.
/// </summary>
public sealed class DeleteFromPurchaseBufferEventHandler : IRpcHandler
{
    const int MaxIds = 100;

    public string Id => "EVENT_DELETE_FROM_PURCHASE_BUFFER";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var ids = (payload["ID"] as JsonObject ?? throw ApiException.Invalid("\"ID\" must be an object with \"Ids\"."))
            .RequireTextList("Ids", MaxIds).ToHashSet(StringComparer.Ordinal);
        var removed = await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            if (profile["PurchaseBuffer"] is not JsonArray journal)
                return 0;
            var applied = journal.OfType<JsonObject>().Where(entry => entry.Text("ID") is { } id && ids.Contains(id)).ToList();
            foreach (var entry in applied)
                journal.Remove(entry);
            return applied.Count;
        });
        var closed = await Wallets.CloseAsync(context, ids);
        return new JsonObject { ["Removed"] = removed, ["Closed"] = closed };
    }
}
