using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Http;

namespace BackendServer.Accounts;

/// <summary>Turns what a login or link request carries into a verified identity.</summary>
public sealed class IdentityResolver(SocialVerifier verifier, string gameCenterKeyHost)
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
        "gamecenter" => GameCenter(new GameCenterProof(body.Text("player_id"), body.Text("bundle_id"), body.Text("public_key_url"), body.Text("salt"),
            body["timestamp_seconds"], body.Text("signature"))),
        _ => throw ApiException.NotFound($"Unknown login kind '{kindName}'."),
    };

    /// <summary>A Game Center identity; every field of the proof is checked for form (each a 400) before its signature is verified.</summary>
    public Identity GameCenter(GameCenterProof proof)
    {
        var id = CheckedId(proof.PlayerId, 1, 128, "Game Center player ID");
        CheckedId(proof.BundleId, 1, 256, "Game Center bundle ID");
        if (!Uri.TryCreate(proof.PublicKeyUrl, UriKind.Absolute, out var keyUrl) || keyUrl.Scheme != Uri.UriSchemeHttps
            || !string.Equals(keyUrl.Host, gameCenterKeyHost, StringComparison.OrdinalIgnoreCase))
            throw ApiException.Invalid($"The Game Center public key address must be https on {gameCenterKeyHost}.");
        if (string.IsNullOrEmpty(proof.Salt) || !IsBase64(proof.Salt)) throw ApiException.Invalid("The Game Center salt is invalid.");
        if (!IsInteger(proof.Timestamp)) throw ApiException.Invalid("The Game Center timestamp must be an integer.");
        return GameCenterSignature(id, proof.Signature);
    }

    /// <summary>A Game Center player id vouched for by its signature alone: the Base64 form of a token the platform issued for the id.</summary>
    public Identity GameCenterSignature(string? playerId, string? signature)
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

    private static bool IsBase64(string text) => Convert.TryFromBase64String(text, new byte[text.Length], out _);

    /// <summary>An integer, as a JSON number or (the int64 form of the wire protocol) a string of digits.</summary>
    private static bool IsInteger(JsonNode? node) => node is JsonValue value
        && (value.TryGetValue<long>(out _) || value.TryGetValue<string>(out var text) && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _));

    private static string CheckedId(string? id, int min, int max, string what)
    {
        if (string.IsNullOrEmpty(id)) throw ApiException.Invalid($"{what} is required.");
        if (id.Length < min || id.Length > max || id.Any(char.IsControl)) throw ApiException.Invalid($"{what} is invalid, must be {min}-{max} characters.");
        return id;
    }
}
