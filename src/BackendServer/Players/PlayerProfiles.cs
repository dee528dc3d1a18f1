using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The server's copy of each player's profile, the object the game reads as "PlayerData". A player without one starts
/// from the authored new-player profile. Changes run inside one store transaction, so a change that refuses writes nothing.
/// </summary>
public static class PlayerProfiles
{
    public const string Collection = "player";
    public const string Key = "profile";
    public const string StartingDocument = "profiles/new_player.json";

    public static async Task<JsonObject> ReadAsync(RpcContext context, string userId) =>
        await context.Store.ReadDocumentAsync(userId, Collection, Key, context.Cancel) is { } stored
            ? Parse(stored.Value)
            : Starting(context, userId);

    /// <summary>Runs <paramref name="change"/> on the profile and keeps what it made of it.</summary>
    public static Task<T> UpdateAsync<T>(RpcContext context, string userId, Func<JsonObject, T> change) =>
        context.Store.UpdateDocumentAsync(userId, Collection, Key, old =>
        {
            var profile = Open(context, userId, old);
            var result = change(profile);
            return new Storage.DocumentChange<T>(profile.ToJsonString(), result);
        }, context.Cancel);

    public static Task<JsonObject> UpdateAsync(RpcContext context, string userId, Action<JsonObject> change) =>
        UpdateAsync(context, userId, profile =>
        {
            change(profile);
            return profile;
        });

    /// <summary>The stored profile text read, or the starting profile for a player who has none.</summary>
    public static JsonObject Open(RpcContext context, string userId, string? stored) => stored is null ? Starting(context, userId) : Parse(stored);

    static JsonObject Starting(RpcContext context, string userId)
    {
        if (context.Content.GetText(StartingDocument) is { } text && JsonNode.Parse(text)?["response"]?["PlayerData"] is JsonObject authored)
        {
            var profile = (JsonObject)authored.DeepClone();
            profile["PlayerID"] = userId;
            return profile;
        }
        context.Logger.LogError("The new-player profile {Path} is missing or has no \"response\".\"PlayerData\" object; no profile can be started.", StartingDocument);
        throw ApiException.NotFound("No starting profile is available.");
    }

    static JsonObject Parse(string text) => JsonNode.Parse(text) as JsonObject ?? throw new InvalidDataException("A stored profile is not a JSON object.");
}
