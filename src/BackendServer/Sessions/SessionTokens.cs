using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BackendServer.Json;

namespace BackendServer.Sessions;

/// <summary>
/// Issues and checks the JWT-shaped tokens the client library reads ("uid", "usn", "vrs", "exp", "iat").
/// Access and refresh tokens are signed with different keys derived from the one signing key, so neither passes as the other.
/// The header is never read: the algorithm is fixed here.
/// </summary>
public sealed class SessionTokens(byte[] signingKey, TimeProvider clock, TimeSpan accessLifetime, TimeSpan refreshLifetime)
{
    private static readonly string Header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);
    private const int MaxTokenLength = 8192;

    private readonly byte[] accessKey = HMACSHA256.HashData(signingKey, "access"u8);
    private readonly byte[] refreshKey = HMACSHA256.HashData(signingKey, "refresh"u8);

    public (string Access, string Refresh) Issue(string sessionId, string userId, string username, IReadOnlyDictionary<string, string> vars)
    {
        var now = clock.GetUtcNow();
        return (Sign(accessKey, sessionId, userId, username, vars, now, now + accessLifetime),
            Sign(refreshKey, sessionId, userId, username, vars, now, now + refreshLifetime));
    }

    public bool TryReadAccess(string? token, out SessionClaims claims) => TryRead(accessKey, token, out claims);

    public bool TryReadRefresh(string? token, out SessionClaims claims) => TryRead(refreshKey, token, out claims);

    private static string Sign(byte[] key, string sessionId, string userId, string username, IReadOnlyDictionary<string, string> vars,
        DateTimeOffset issuedAt, DateTimeOffset expiresAt)
    {
        var variables = new JsonObject();
        foreach (var (name, value) in vars) variables[name] = value;
        var payload = new JsonObject
        {
            ["tid"] = sessionId,
            ["uid"] = userId,
            ["usn"] = username,
            ["vrs"] = variables,
            ["exp"] = expiresAt.ToUnixTimeSeconds(),
            ["iat"] = issuedAt.ToUnixTimeSeconds(),
            ["jti"] = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(9)),
        };
        var body = Header + "." + Base64Url.EncodeToString(Encoding.UTF8.GetBytes(payload.ToJsonString()));
        return body + "." + Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(body)));
    }

    private bool TryRead(byte[] key, string? token, out SessionClaims claims)
    {
        claims = null!;
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength) return false;
        var lastDot = token.LastIndexOf('.');
        if (lastDot <= 0 || token.Count(c => c == '.') != 2) return false;
        var body = token[..lastDot];
        if (Decode(token.AsSpan(lastDot + 1)) is not { } signature) return false;
        if (!CryptographicOperations.FixedTimeEquals(signature, HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(body)))) return false;
        if (ParsePayload(body) is not JsonObject payload || payload.Integer("exp") is not { } expiry) return false;
        if (expiry <= clock.GetUtcNow().ToUnixTimeSeconds()) return false;
        if (payload.Text("tid") is not { } sessionId || payload.Text("uid") is not { } userId || payload.Text("usn") is not { } username) return false;
        var vars = new Dictionary<string, string>(StringComparer.Ordinal);
        if (payload["vrs"] is JsonObject variables)
            foreach (var (name, _) in variables) vars[name] = variables.Text(name) ?? "";
        claims = new SessionClaims(sessionId, userId, username, vars, DateTimeOffset.FromUnixTimeSeconds(expiry));
        return true;
    }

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
