using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The profile's "Friends" list ({"ID", "Status"}), which only the friend events change. "Pending" marks a request
/// the player received, "Pending2" one the player sent, "None" an accepted friend.
/// </summary>
public static class FriendLists
{
    public const string Accepted = "None";
    public const string Received = "Pending";
    public const string Sent = "Pending2";
    public const int MaxFriends = 200;

    public static string? StatusOf(JsonObject profile, string friendId) =>
        Entries(profile).FirstOrDefault(entry => entry.Text("ID") == friendId) is { } found ? found["Status"]?.ToString() : null;

    /// <summary>Sets the entry of <paramref name="friendId"/> in the player's list, or removes it with a null status.</summary>
    public static Task SetAsync(RpcContext context, string userId, string friendId, string? status) =>
        PlayerProfiles.UpdateAsync(context, userId, profile =>
        {
            var list = profile["Friends"] as JsonArray ?? [];
            profile["Friends"] = list;
            var found = list.OfType<JsonObject>().FirstOrDefault(entry => entry.Text("ID") == friendId);
            if (status is null)
            {
                if (found is not null)
                    list.Remove(found);
            }
            else if (found is not null)
                found["Status"] = status;
            else if (list.Count >= MaxFriends)
                throw new ApiException(GrpcCode.FailedPrecondition, $"A friend list holds at most {MaxFriends} players.");
            else
                list.Add(new JsonObject { ["ID"] = friendId, ["Status"] = status });
        });

    /// <summary>
    /// Answers the request the caller received from the player of <paramref name="key"/>: both entries get
    /// <paramref name="status"/> (null removes them) and the sender gets the push <paramref name="kind"/>. Without such
    /// a request nothing changes.
    /// </summary>
    public static async Task AnswerAsync(RpcContext context, JsonObject payload, string key, string? status, string kind)
    {
        var sender = await OtherPlayerAsync(context, payload, key);
        if (StatusOf(await PlayerProfiles.ReadAsync(context, context.UserId), sender) != Received)
            throw new ApiException(GrpcCode.FailedPrecondition, "No friend request from that player is waiting.");
        await SetAsync(context, context.UserId, sender, status);
        await SetAsync(context, sender, context.UserId, status);
        await ScriptMessages.SendAsync(context, [sender], kind, await CallerMessageAsync(context));
    }

    /// <summary>
    /// Another player as the friend lists show him: {"ID", "Name", "Level", "Region", "ClanBadge"} from his public
    /// profile and clan, with <paramref name="status"/> as "Status" when given.
    /// </summary>
    public static async Task<JsonObject> ViewAsync(RpcContext context, string userId, JsonNode? status = null)
    {
        var profile = await PlayerProfiles.ReadAsync(context, userId);
        var clan = await Clans.MembershipAsync(context, userId) is { } clanId ? await Clans.ReadAsync(context, clanId) : null;
        var view = new JsonObject
        {
            ["ID"] = userId, ["Name"] = profile.Text("DisplayName"), ["Level"] = profile.Integer("Level") ?? 1, ["Region"] = profile.Integer("Region") ?? 1,
            ["ClanBadge"] = clan?.Text("Badge") ?? string.Empty,
        };
        if (status is not null)
            view["Status"] = status.DeepClone();
        return view;
    }

    /// <summary>The push payload naming the caller: {"ID", "Name", "RoomID"}.</summary>
    public static async Task<JsonObject> CallerMessageAsync(RpcContext context, string roomId = "") =>
        new() { ["ID"] = context.UserId, ["Name"] = (await PlayerProfiles.ReadAsync(context, context.UserId)).Text("DisplayName") ?? string.Empty, ["RoomID"] = roomId };

    /// <summary>The other player's id from the attribute; the caller's own id and unknown players are refused.</summary>
    public static async Task<string> OtherPlayerAsync(RpcContext context, JsonObject payload, string key)
    {
        var id = payload.RequireId(key);
        if (id == context.UserId)
            throw ApiException.Invalid($"\"{key}\" names the caller.");
        if (await context.Store.GetAccountAsync(id, context.Cancel) is null)
            throw ApiException.NotFound($"\"{key}\" names no player.");
        return id;
    }

    static IEnumerable<JsonObject> Entries(JsonObject profile) => (profile["Friends"] as JsonArray ?? []).OfType<JsonObject>();
}
