using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CHAT_MSG_DELETE": removes the line "MESSAGE_ID" of the clan "TEAM_ID" ("DATA"). A join request (TYPE 1) is answered
/// by a co-leader or the leader: "ACCEPT" "True" makes the pending "PLAYER_ID" a member, "False" turns the player away. Any
/// other line may be removed by its author or by an elder or above, but a heist invitation only once its room has
/// closed ("room" "ROOM_OPEN" before), by any member. A "PLAYER_ID" no longer in the clan gives the
/// error "MemberLeft".
/// </summary>
public sealed class ChatMessageDeleteEventHandler : IRpcHandler
{
    const int JoinRequest = 1;

    public string Id => "EVENT_CHAT_MSG_DELETE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var clanId = data.RequireId("TEAM_ID");
        var lineId = data.RequireId("MESSAGE_ID");
        var playerId = data.RequireId("PLAYER_ID");
        var accept = data.RequireText("ACCEPT") switch
        {
            "True" => true,
            "False" => false,
            _ => throw ApiException.Invalid("\"ACCEPT\" must be \"True\" or \"False\"."),
        };
        var type = data.RequireInt("TYPE", 0, 10);
        var clan = await Clans.ReadAsync(context, clanId);
        var line = (await ClanChats.LinesAsync(context, clanId)).FirstOrDefault(l => l.Text("id") == lineId)
            ?? throw ApiException.NotFound("The clan chat has no such line.");
        if (type == JoinRequest)
        {
            Clans.RequireRole(clan, context.UserId, Clans.Coleader);
            var left = await Clans.UpdateAsync(context, clanId, current =>
            {
                if (Clans.MemberOf(current, playerId) is not { } pending || Clans.RoleOf(pending) != Clans.Pending)
                    return true;
                if (accept)
                    pending["Role"] = Clans.Member;
                else
                    Clans.Members(current).Remove(pending);
                return false;
            });
            if (left)
                return EventReplies.Error("MemberLeft", playerId);
            if (!accept)
                await Clans.SetMembershipAsync(context, playerId, null);
        }
        else if (InvitedRoom(line) is { } roomId)
        {
            // An invitation goes once its room has closed, whoever asks; the server looks at the room itself.
            Clans.RequireRole(clan, context.UserId, Clans.Pending);
            if ((await MatchRooms.StateAsync(context, roomId)).Open)
                return EventReplies.Error("room", "ROOM_OPEN");
        }
        else if (line.Text("fromId") != context.UserId)
            Clans.RequireRole(clan, context.UserId, Clans.Elder);
        else
            Clans.RequireRole(clan, context.UserId, Clans.Pending);
        await ClanChats.UpdateAsync(context, clanId, lines => lines.Remove(lines.OfType<JsonObject>().FirstOrDefault(l => l.Text("id") == lineId)));
        return [];
    }

    // The room a stored heist invitation names, by the line's own kind and data rather than the request's.
    static string? InvitedRoom(JsonObject line)
    {
        if (JsonNode.Parse(line.Text("message") ?? "{}") is not JsonObject message || message.Text("type") != "MultiplayerMatch")
            return null;
        return message.Text("data") is { } data && JsonNode.Parse(data) is JsonObject match ? match.Text("RoomID") ?? string.Empty : string.Empty;
    }
}
