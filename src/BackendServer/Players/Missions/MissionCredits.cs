using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Players;

/// <summary>
/// Which mission results were credited ("mission"/"credits": {"Last" (ms), "Rooms"}), so a result sent again earns
/// nothing: a match room is credited once, and results follow each other no sooner than a mission can be played.
/// </summary>
public static class MissionCredits
{
    public const string Collection = "mission";
    public const string Key = "credits";
    const int RoomsKept = 50;

    /// <summary>
    /// Claims the credit for a result played in <paramref name="roomId"/> (none outside a match); false, and nothing
    /// kept, when that room was credited already or the last credit is younger than <paramref name="shortestMission"/>.
    /// </summary>
    public static Task<bool> ClaimAsync(RpcContext context, string? roomId, TimeSpan shortestMission) =>
        context.Store.UpdateDocumentAsync(context.UserId, Collection, Key, old =>
        {
            var credits = old is null ? new JsonObject() : JsonNode.Parse(old)!.AsObject();
            var now = context.Clock.GetUtcNow().ToUnixTimeMilliseconds();
            var rooms = credits["Rooms"] as JsonArray ?? [];
            if (credits.Integer("Last") is { } last && now - last < (long)shortestMission.TotalMilliseconds
                || roomId is not null && rooms.Any(r => r?.GetValue<string>() == roomId))
                return new DocumentChange<bool>(null, false);
            if (roomId is not null)
                rooms.Add(roomId);
            while (rooms.Count > RoomsKept)
                rooms.RemoveAt(0);
            credits["Rooms"] = rooms;
            credits["Last"] = now;
            return new DocumentChange<bool>(credits.ToJsonString(), true);
        }, context.Cancel);
}
