using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Players;

/// <summary>
/// Each clan's chat: the latest lines, newest last, as the chat history lists them ({"fromId", "id", "message" (the JSON
/// text of the line's payload), "when", "who"}). New lines reach the members as team chat pushes (code 2).
/// </summary>
public static class ClanChats
{
    public const string Collection = "clan_chat";
    public const int TeamChatCode = 2;
    public const int Kept = 200;

    public static async Task<List<JsonObject>> LinesAsync(RpcContext context, string clanId) =>
        await context.Store.ReadSharedAsync(Collection, clanId, context.Cancel) is { } text
            ? [.. JsonNode.Parse(text)!.AsArray().OfType<JsonObject>().Select(line => line.DeepClone().AsObject())]
            : [];

    /// <summary>Changes the clan's lines inside one transaction.</summary>
    public static Task<T> UpdateAsync<T>(RpcContext context, string clanId, Func<JsonArray, T> change) =>
        context.Store.UpdateSharedAsync(Collection, clanId, old =>
        {
            var lines = old is null ? [] : JsonNode.Parse(old)!.AsArray();
            var result = change(lines);
            while (lines.Count > Kept)
                lines.RemoveAt(0);
            return new DocumentChange<T>(lines.ToJsonString(), result);
        }, context.Cancel);

    /// <summary>Pushes the line to the clan's members as a team chat message.</summary>
    public static Task PushAsync(RpcContext context, string clanId, JsonObject clan, JsonObject line)
    {
        var content = new JsonObject
        {
            ["compat"] = new JsonObject
            {
                ["chatMessageId"] = line.Text("id"),
                ["fromId"] = line.Text("fromId"),
                ["who"] = line.Text("who"),
                ["message"] = line.Text("message"),
                ["teamId"] = clanId,
                ["teamType"] = "Clan",
            },
        };
        return context.Sockets.NotifyAsync(Clans.MemberIds(clan), TeamChatCode, "TeamChatMessage", content.ToJsonString(), false, context.UserId, context.Cancel);
    }
}
