/*
 * Searches clan names by reading up to 1000 clan documents and filtering them in memory, so a
 * match outside those read is not found.
 */
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"CLAN_FIND": the clans whose name contains "DATA"."NAME" (regardless of case), at most 20, under "customClan".</summary>
public sealed class ClanFindEventHandler : IRpcHandler
{
    const int MaxFound = 20;
    const int Scanned = 1000;

    public string Id => "EVENT_CLAN_FIND";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var name = payload.RequireData().RequireText("NAME", 24);
        // The query is lazy: records are parsed only while the reply array is built, and parsing
        // stops at the twentieth match.
        var found = (await context.Store.ListSharedAsync(Clans.Collection, Scanned, context.Cancel))
            .Select(text => JsonNode.Parse(text)!.AsObject())
            .Where(clan => clan.Text("Name")?.Contains(name, StringComparison.OrdinalIgnoreCase) == true)
            .Take(MaxFound);
        return new JsonObject { ["customClan"] = new JsonArray([.. found]) };
    }
}
