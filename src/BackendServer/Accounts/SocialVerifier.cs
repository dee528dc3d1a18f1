using Backend.Contracts;
using BackendServer.Http;

namespace BackendServer.Accounts;

/// <summary>Checks social and platform tokens against the configured issuer keys; nothing a client sends is taken on trust.</summary>
public sealed class SocialVerifier
{
    private readonly Dictionary<string, byte[]> keys = new(StringComparer.Ordinal);
    private readonly string audience;
    private readonly TimeProvider clock;

    public SocialVerifier(BackendOptions options, TimeProvider clock)
    {
        foreach (var (issuer, key) in options.SocialIssuerKeys)
        {
            try
            {
                keys[issuer] = Convert.FromBase64String(key);
            }
            catch (FormatException)
            {
                throw new InvalidOperationException($"The key of social issuer '{issuer}' is not Base64.");
            }
        }
        audience = options.SocialAudience;
        this.clock = clock;
    }

    /// <summary>The issuer's subject the token vouches for; refuses unsigned, foreign, expired or misdirected tokens.</summary>
    public string Verify(string issuer, string? token)
    {
        if (!keys.TryGetValue(issuer, out var key))
            throw new ApiException(GrpcCode.FailedPrecondition, $"Sign-in with {issuer} is not configured on this server.");
        if (!SocialToken.TryVerify(key, token, clock.GetUtcNow(), out var claims) || claims.Issuer != issuer || claims.Audience != audience)
            throw ApiException.Unauthenticated($"The {issuer} token could not be verified.");
        return claims.Subject;
    }
}
