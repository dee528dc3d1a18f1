using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_CHAT_MESSAGE": a member's chat line ("DATA" {"msg", "type", "data", "when", "teamID"}) for the clan "teamID".
/// The server stamps the time and the sender; regular lines, card requests and match invitations are taken from
/// members, the notices of a manager's action (a kick, a role change, an answered join request) from the leader and
/// co-leaders only, and no other kind of line. Non-members get the error "team". A card request starts the asker's
/// cooldown of the settings' "ReqDisableMinutes"; one asked before it ends is refused ("REQUEST_COOLDOWN").
/// </summary>
public sealed class ClanChatMessageEventHandler : IRpcHandler
{
    static readonly HashSet<string> PlayerLines = new(StringComparer.Ordinal) { "Regular", "JoinRequest", "CardRequest", "MultiplayerMatch" };
    static readonly HashSet<string> ManagerNotices = new(StringComparer.Ordinal) { "InfoKick", "InfoChangeRole", "InfoAccept", "InfoReject" };
    const int MaxTextLength = 200;
    const int MaxDataLength = 2000;

    public string Id => "EVENT_CLAN_CHAT_MESSAGE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var text = data.RequireText("msg", MaxTextLength);
        var type = data.RequireText("type");
        var notice = ManagerNotices.Contains(type);
        if (!notice && !PlayerLines.Contains(type))
            throw ApiException.Invalid("\"type\" must be a kind of line players post.");
        var attached = data.RequireText("data", MaxDataLength);
        var clanId = data.RequireId("teamID");
        var clan = await Clans.ReadAsync(context, clanId);
        if (notice)
            Clans.RequireRole(clan, context.UserId, Clans.Coleader);
        if (Clans.MemberOf(clan, context.UserId) is not { } me)
            return EventReplies.Error("team", "NOT_A_MEMBER");
        var cardRequest = type == "CardRequest";
        if (cardRequest && (await Clans.RequestLockAsync(context, context.UserId)).Length > 0)
            return EventReplies.Error("error", "REQUEST_COOLDOWN");
        var when = context.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var line = new JsonObject
        {
            ["fromId"] = context.UserId,
            ["id"] = Guid.NewGuid().ToString("N"),
            ["message"] = new JsonObject { ["msg"] = text, ["type"] = type, ["data"] = attached, ["when"] = when, ["overrideID"] = string.Empty }.ToJsonString(),
            ["when"] = when,
            ["who"] = me.Text("Name"),
        };
        await ClanChats.UpdateAsync(context, clanId, lines =>
        {
            lines.Add(line.DeepClone());
            return true;
        });
        var reply = new JsonObject { ["id"] = line.Text("id") };
        if (cardRequest)
            reply["RequestCooldown"] = await Clans.LockRequestsAsync(context, context.UserId);
        await ClanChats.PushAsync(context, clanId, clan, line);
        return reply;
    }
}
