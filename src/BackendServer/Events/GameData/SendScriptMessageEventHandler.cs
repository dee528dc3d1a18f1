using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "SEND_SCRIPT_MESSAGE": relays one of the messages players send each other ("DATA" {"MSG_SHORT_CODE", "Message",
/// "Recievers"}) as a script push of that kind. The sender's id and name come from the session and the profile,
/// never from the request, and only the kinds the game sends are relayed.
/// </summary>
public sealed class SendScriptMessageEventHandler : IRpcHandler
{
    public static readonly IReadOnlySet<string> RelayedKinds = new HashSet<string>(StringComparer.Ordinal) { "FRIEND_INVITE_TO_PLAY_REJECTED" };
    const int MaxReceivers = 10;
    const int MaxMessageLength = 64;

    public string Id => "EVENT_SEND_SCRIPT_MESSAGE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var kind = data.RequireText("MSG_SHORT_CODE");
        if (!RelayedKinds.Contains(kind))
            throw ApiException.Invalid($"\"{kind}\" is not a message players may send.");
        var message = data.RequireText("Message", MaxMessageLength);
        var receivers = Receivers(data);
        foreach (var receiver in receivers)
            if (await context.Store.GetAccountAsync(receiver, context.Cancel) is null)
                throw ApiException.NotFound("\"Recievers\" names no player.");
        var sender = await FriendLists.CallerMessageAsync(context);
        var relayed = new JsonObject
        {
            ["Message"] = message,
            ["Recievers"] = new JsonArray([.. receivers.Select(id => (JsonNode)id)]),
            ["SenderID"] = context.UserId,
            ["SenderName"] = sender.Text("Name"),
        };
        await ScriptMessages.SendAsync(context, receivers, kind, relayed);
        return [];
    }

    static List<string> Receivers(JsonObject data)
    {
        if (data["Recievers"] is not JsonArray list || list.Count is 0 or > MaxReceivers)
            throw ApiException.Invalid($"\"Recievers\" must list 1 to {MaxReceivers} players.");
        return list.Select(node => node is JsonValue value && value.TryGetValue(out string? id) && id.Length is > 0 and <= 64
            ? id
            : throw ApiException.Invalid("\"Recievers\" must hold player ids.")).Distinct(StringComparer.Ordinal).ToList();
    }
}
