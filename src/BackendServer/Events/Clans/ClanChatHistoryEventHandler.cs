using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_CHAT_HISTORY": a page of the clan "DATA"."CLAN_ID"'s chat for a member, "OFFSET" lines back from the newest:
/// "history" {"requestId", "messages"} (oldest first), whether older lines remain ("moreThenLimit") and the clan record
/// as it stands ("customClan").
/// </summary>
public sealed class ClanChatHistoryEventHandler : IRpcHandler
{
    const int Page = 30;

    public string Id => "EVENT_CLAN_CHAT_HISTORY";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var clanId = data.RequireId("CLAN_ID");
        var offset = data.RequireInt("OFFSET", 0, ClanChats.Kept);
        var clan = await Clans.ReadAsync(context, clanId);
        if (Clans.MemberOf(clan, context.UserId) is null)
            throw new ApiException(GrpcCode.PermissionDenied, "Only members read a clan's chat.");
        var lines = await ClanChats.LinesAsync(context, clanId);
        var end = Math.Max(0, lines.Count - offset);
        var start = Math.Max(0, end - Page);
        return new JsonObject
        {
            ["history"] = new JsonObject { ["requestId"] = Guid.NewGuid().ToString("N"), ["messages"] = new JsonArray([.. lines.Skip(start).Take(end - start)]) },
            ["moreThenLimit"] = start > 0,
            ["customClan"] = clan,
        };
    }
}
