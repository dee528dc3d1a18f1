using Backend.Contracts;
using BackendServer.Http;

namespace BackendServer.Accounts;

/// <summary>Checks social and platform tokens against the configured issuer keys; nothing a client sends is taken on trust.</summary>
public sealed class SocialVerifier
{
    private readonly Dictionary<string, byte[]> keys = new(StringComparer.Ordinal);
    private readonly string audience;
    private readonly TimeProvider clock;
    private readonly ILogger logger;

    public SocialVerifier(BackendOptions options, TimeProvider clock, ILogger logger)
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
        this.logger = logger;
    }

    /// <summary>
    /// The issuer's subject the token vouches for; refuses unsigned, foreign, expired or misdirected tokens, and any token
    /// of an issuer this server has no key for, as the client takes them all for an invalid token.
    /// </summary>
    public string Verify(string issuer, string? token)
    {
        if (!keys.TryGetValue(issuer, out var key))
        {
            logger.LogWarning("A {Issuer} token was refused: this server has no key for the issuer {Issuer}.", issuer, issuer);
            throw ApiException.Unauthenticated($"The {issuer} token could not be verified.");
        }
        if (!SocialToken.TryVerify(key, token, clock.GetUtcNow(), out var claims) || claims.Issuer != issuer || claims.Audience != audience)
            throw ApiException.Unauthenticated($"The {issuer} token could not be verified.");
        return claims.Subject;
    }
}
