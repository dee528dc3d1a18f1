using Backend.Contracts;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Sessions;
using Microsoft.AspNetCore.Http.Features;

namespace BackendServer.Http;

/// <summary>Reads and checks what a request carries: its body as JSON, its server key, its session.</summary>
public sealed class RequestReader(BackendOptions options, SessionTokens tokens)
{
    private const int MaxVars = 32;
    private const int MaxVarLength = 256;
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    private readonly byte[] basicCredentials = System.Text.Encoding.UTF8.GetBytes(
        "Basic " + Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(options.ServerKey + ":")));

    /// <summary>The caller of a call made with the server key (logins and refreshes).</summary>
    public void RequireServerKey(HttpContext http)
    {
        var header = System.Text.Encoding.UTF8.GetBytes(http.Request.Headers.Authorization.ToString());
        if (!System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(header, basicCredentials))
            throw ApiException.Unauthenticated("Server key invalid");
    }

    /// <summary>The verified, unexpired session of a bearer call.</summary>
    public SessionClaims RequireSession(HttpContext http)
    {
        var header = http.Request.Headers.Authorization.ToString();
        const string prefix = "Bearer ";
        if (!header.StartsWith(prefix, StringComparison.Ordinal) || !tokens.TryReadAccess(header.AsSpan(prefix.Length), out var claims))
            throw ApiException.Unauthenticated("Auth token invalid");
        return claims;
    }

    /// <summary>The body as text; it must be UTF-8 and within the size limit.</summary>
    public async Task<string> ReadTextAsync(HttpContext http) => Decode((await ReadBodyAsync(http)).Span);

    public async Task<JsonObject> ReadObjectAsync(HttpContext http)
    {
        var text = await ReadTextAsync(http);
        if (text.Length == 0) return [];
        return Parse(text) as JsonObject ?? throw ApiException.Invalid("The request body must be a JSON object.");
    }

    /// <summary>The text of a body that is one JSON string (the remote call's payload form); null for an empty body.</summary>
    public async Task<string?> ReadJsonStringAsync(HttpContext http)
    {
        var body = await ReadBodyAsync(http);
        var text = Decode(body.Span);
        if (text.Length == 0) return null;
        return LoneString(body.Span) ?? (Parse(text) is JsonValue value && value.TryGetValue<string>(out var payload)
            ? payload
            : throw ApiException.Invalid("The request body must be a JSON string."));
    }

    private async Task<ReadOnlyMemory<byte>> ReadBodyAsync(HttpContext http)
    {
        var limit = http.Features.Get<IHttpMaxRequestBodySizeFeature>()?.MaxRequestBodySize ?? options.MaxRequestBytes;
        if (http.Request.ContentLength > limit) throw new ApiException(GrpcCode.ResourceExhausted, "Request body too large.");
        using var body = new MemoryStream();
        try
        {
            await http.Request.Body.CopyToAsync(body, http.RequestAborted);
        }
        catch (BadHttpRequestException)
        {
            throw new ApiException(GrpcCode.ResourceExhausted, "Request body too large.");
        }
        return body.GetBuffer().AsMemory(0, (int)body.Length);
    }

    private static string Decode(ReadOnlySpan<byte> body)
    {
        try
        {
            return StrictJson.Decode(body);
        }
        catch (JsonException e)
        {
            throw ApiException.Invalid(e.Message);
        }
    }

    // The remote call's usual body, a lone JSON string, read straight from its already checked bytes without a tree;
    // null for anything else, which the strict parse then reads and words the refusal for.
    private static string? LoneString(ReadOnlySpan<byte> body)
    {
        try
        {
            var reader = new Utf8JsonReader(StrictJson.WithoutByteOrderMark(body));
            if (!reader.Read() || reader.TokenType != JsonTokenType.String) return null;
            var text = reader.GetString()!;
            if (reader.Read()) return null;
            StrictUtf8.GetByteCount(text);
            return text;
        }
        // Bad JSON after the string, an invalid escape, or a lone surrogate (the strict encoding's ArgumentException).
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public static bool Flag(HttpContext http, string name, bool fallback) =>
        http.Request.Query.TryGetValue(name, out var value) && bool.TryParse(value.ToString(), out var flag) ? flag : fallback;

    public static string? Username(HttpContext http)
    {
        var name = http.Request.Query["username"].ToString();
        if (name.Length == 0) return null;
        if (name.Length > 128 || name.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) throw ApiException.Invalid("Username is invalid.");
        return name;
    }

    /// <summary>The session variables of a login body: at most 32 texts of at most 256 characters.</summary>
    public static IReadOnlyDictionary<string, string> Vars(JsonObject body)
    {
        var vars = new Dictionary<string, string>(StringComparer.Ordinal);
        if (body["vars"] is null) return vars;
        if (body["vars"] is not JsonObject given || given.Count > MaxVars) throw ApiException.Invalid("Session variables are invalid.");
        foreach (var (name, value) in given)
        {
            if (name.Length > MaxVarLength || value is not JsonValue text || !text.TryGetValue<string>(out var content) || content.Length > MaxVarLength)
                throw ApiException.Invalid("Session variables are invalid.");
            vars[name] = content;
        }
        return vars;
    }

    private static JsonNode? Parse(string text)
    {
        try
        {
            return StrictJson.Parse(text);
        }
        catch (JsonException)
        {
            throw ApiException.Invalid("The request body is not valid JSON.");
        }
    }
}
