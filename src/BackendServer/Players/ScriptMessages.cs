using System.Text.Json.Nodes;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// Pushes a script message to players: notification code 1 whose "compat"."data" holds the kind ("msg"), an id and the
/// payload's JSON text ("MsgObj"), as the game's message listener reads it. Kept, so a player offline finds it later.
/// </summary>
public static class ScriptMessages
{
    public const int Code = 1;

    /// <param name="messageId">The id the message carries: a fresh one unless it names what it changes (a chat line).</param>
    public static Task SendAsync(RpcContext context, IEnumerable<string> userIds, string kind, JsonObject payload, string? messageId = null)
    {
        var data = new JsonObject { ["msg"] = kind, ["MessageID"] = messageId ?? Guid.NewGuid().ToString("N"), ["MsgObj"] = payload.ToJsonString() };
        var content = new JsonObject { ["compat"] = new JsonObject { ["data"] = data } };
        return context.Sockets.NotifyAsync(userIds, Code, kind, content.ToJsonString(), true, context.UserId, context.Cancel);
    }
}
