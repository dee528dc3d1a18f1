/*
 * Turns session claims into a signed text of three dot-separated base64url parts and reads them
 * back. Create signs the header and payload exactly as they will be sent, then appends the
 * signature. TryRead works in the opposite order: size and shape first, then the signature, and
 * only then the payload's JSON, expiry and fields. No state is kept between calls; the caller
 * supplies the key and the current time.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backend.Contracts;

/// <summary>
/// The JWT-shaped session tokens of the backend ("tid", "uid", "usn", "vrs", "exp", "iat", "jti"), which the client library
/// reads and the room service verifies. The algorithm comes from the key, never from the token.
/// </summary>
public static class SessionToken
{
    private const int MaxTokenLength = 8192;

    public static string Create(SessionTokenKey key, SessionClaims claims, DateTimeOffset issuedAt)
    {
        var variables = new JsonObject();
        foreach (var (name, value) in claims.Vars) variables[name] = value;
        var payload = new JsonObject
        {
            ["tid"] = claims.SessionId,
            ["uid"] = claims.UserId,
            ["usn"] = claims.Username,
            ["vrs"] = variables,
            ["exp"] = claims.ExpiresAt.ToUnixTimeSeconds(),
            ["iat"] = issuedAt.ToUnixTimeSeconds(),
            ["jti"] = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(9)),
        };
        var header = Base64Url.EncodeToString(Encoding.UTF8.GetBytes($$"""{"alg":"{{key.Algorithm}}","typ":"JWT"}"""));
        var body = header + "." + Base64Url.EncodeToString(Encoding.UTF8.GetBytes(payload.ToJsonString()));
        return body + "." + Base64Url.EncodeToString(key.Sign(Encoding.ASCII.GetBytes(body)));
    }

    /// <summary>True when the token is well formed, signed with the key and not expired at now.</summary>
    public static bool TryRead(SessionTokenKey key, string? token, DateTimeOffset now, out SessionClaims claims)
    {
        claims = null!;
        // Encoding.ASCII turns other characters into '?', so without the ASCII check different
        // texts could give the same bytes to verify.
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength || !Ascii.IsValid(token)) return false;
        var lastDot = token.LastIndexOf('.');
        // Exactly two dots leave one in the body, which ParsePayload relies on to find where the
        // payload starts.
        if (lastDot <= 0 || token.Count(c => c == '.') != 2) return false;
        var body = token[..lastDot];
        if (Decode(token.AsSpan(lastDot + 1)) is not { } signature || !key.Verify(Encoding.ASCII.GetBytes(body), signature)) return false;
        if (ParsePayload(body) is not JsonObject payload || Integer(payload, "exp") is not { } expiry) return false;
        // Whole seconds are compared, so exp 1000 is already refused at 1000.0. The upper bound
        // keeps FromUnixTimeSeconds below from throwing.
        if (expiry <= now.ToUnixTimeSeconds() || expiry > DateTimeOffset.MaxValue.ToUnixTimeSeconds()) return false;
        // All three must be JSON strings, but only the user id must also be non-empty.
        if (Text(payload, "tid") is not { } sessionId || Text(payload, "uid") is not { Length: > 0 } userId || Text(payload, "usn") is not { } username) return false;
        var vars = new Dictionary<string, string>(StringComparer.Ordinal);
        // A missing or non-object "vrs" gives no variables, and a value that is not a string
        // becomes "".
        if (payload["vrs"] is JsonObject variables)
            foreach (var (name, _) in variables) vars[name] = Text(variables, name) ?? "";
        claims = new SessionClaims(sessionId, userId, username, vars, DateTimeOffset.FromUnixTimeSeconds(expiry));
        return true;
    }

    private static string? Text(JsonObject json, string name) => json[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private static long? Integer(JsonObject json, string name) => json[name] is JsonValue value && value.TryGetValue<long>(out var number) ? number : null;

    private static JsonNode? ParsePayload(string body)
    {
        if (Decode(body.AsSpan(body.IndexOf('.') + 1)) is not { } json) return null;
        try
        {
            return JsonNode.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static byte[]? Decode(ReadOnlySpan<char> part)
    {
        try
        {
            return Base64Url.DecodeFromChars(part);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
