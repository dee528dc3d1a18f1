using System.Text;
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Http;

namespace BackendServer.Accounts;

/// <summary>Turns what a login or link request carries into a verified identity.</summary>
public sealed class IdentityResolver(SocialVerifier verifier)
{
    public const string FacebookIssuer = "facebook";
    public const string GoogleIssuer = "google";
    public const string AppleIssuer = "apple";
    public const string GameCenterIssuer = "gamecenter";
    private const string GooglePlayGamesType = "google_play_games";
    private const int MaxEncodedCustomId = 8192;

    /// <summary>The identity of an authenticate or link body for the path's kind name ("device", "facebook", ...).</summary>
    public Identity Resolve(string kindName, JsonObject body) => kindName switch
    {
        "device" => new Identity(IdentityKind.Device, CheckedId(body.Text("id"), 10, 128, "Device ID")),
        "custom" => Custom(body.Text("id")),
        "facebook" => new Identity(IdentityKind.Facebook, verifier.Verify(FacebookIssuer, body.Text("token"))),
        "google" => new Identity(IdentityKind.Google, verifier.Verify(GoogleIssuer, body.Text("token"))),
        "apple" => new Identity(IdentityKind.Apple, verifier.Verify(AppleIssuer, body.Text("token"))),
        "gamecenter" => GameCenter(body.Text("player_id"), body.Text("signature")),
        _ => throw ApiException.NotFound($"Unknown login kind '{kindName}'."),
    };

    /// <summary>A Game Center identity: the signature is the Base64 form of a token the platform issued for the player id.</summary>
    public Identity GameCenter(string? playerId, string? signature)
    {
        var id = CheckedId(playerId, 1, 128, "Game Center player ID");
        string token;
        try
        {
            token = Encoding.UTF8.GetString(Convert.FromBase64String(signature ?? ""));
        }
        catch (FormatException)
        {
            throw ApiException.Unauthenticated("The Game Center signature could not be verified.");
        }
        if (verifier.Verify(GameCenterIssuer, token) != id)
            throw ApiException.Unauthenticated("The Game Center signature was made for another player.");
        return new Identity(IdentityKind.GameCenter, id);
    }

    /// <summary>The Google identity a games-service server code vouches for.</summary>
    public Identity GooglePlayGames(string? serverCode) => new(IdentityKind.Google, verifier.Verify(GoogleIssuer, serverCode));

    /// <summary>A custom id, or the Google identity when the id is the Base64 games-service form {"type":"google_play_games","serverCode":...}.</summary>
    private Identity Custom(string? id)
    {
        if (id is { Length: > 128 and <= MaxEncodedCustomId } && DecodeGooglePlayGames(id) is { } serverCode) return GooglePlayGames(serverCode);
        return new Identity(IdentityKind.Custom, CheckedId(id, 6, 128, "Custom ID"));
    }

    private static string? DecodeGooglePlayGames(string id)
    {
        try
        {
            var json = StrictJson.Parse(StrictJson.Decode(Convert.FromBase64String(id))) as JsonObject;
            return json is not null && json.Text("type") == GooglePlayGamesType ? json.Text("serverCode") : null;
        }
        catch (Exception e) when (e is FormatException or System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static string CheckedId(string? id, int min, int max, string what)
    {
        if (string.IsNullOrEmpty(id)) throw ApiException.Invalid($"{what} is required.");
        if (id.Length < min || id.Length > max || id.Any(char.IsControl)) throw ApiException.Invalid($"{what} is invalid, must be {min}-{max} characters.");
        return id;
    }
}
