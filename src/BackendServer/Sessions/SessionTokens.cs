using Backend.Contracts;

namespace BackendServer.Sessions;

/// <summary>
/// Issues and checks the session tokens. Access tokens are signed with the ECDSA key, whose public half the room service
/// verifies them with; refresh tokens, which only this service reads, with a secret. Neither passes as the other, and
/// neither passes once its session is revoked.
/// </summary>
public sealed class SessionTokens(EcdsaSessionTokenKey accessKey, HmacSessionTokenKey refreshKey, TimeProvider clock, TimeSpan accessLifetime, TimeSpan refreshLifetime)
{
    private const int CachedAccessTokens = 10_000;
    private readonly RevokedSessions revoked = new(clock, refreshLifetime);
    private readonly VerifiedTokenCache verified = new(CachedAccessTokens);

    public (string Access, string Refresh) Issue(string sessionId, string userId, string username, IReadOnlyDictionary<string, string> vars)
    {
        var now = clock.GetUtcNow();
        return (SessionToken.Create(accessKey, new SessionClaims(sessionId, userId, username, vars, now + accessLifetime), now),
            SessionToken.Create(refreshKey, new SessionClaims(sessionId, userId, username, vars, now + refreshLifetime), now));
    }

    public bool TryReadAccess(ReadOnlySpan<char> token, out SessionClaims claims)
    {
        var now = clock.GetUtcNow();
        if (!verified.TryGet(token, now, out claims))
        {
            var text = token.ToString();
            if (!SessionToken.TryRead(accessKey, text, now, out claims)) return false;
            verified.Add(text, claims);
        }
        return !revoked.IsRevoked(claims.SessionId);
    }

    public bool TryReadRefresh(string? token, out SessionClaims claims) =>
        SessionToken.TryRead(refreshKey, token, clock.GetUtcNow(), out claims) && !revoked.IsRevoked(claims.SessionId);

    /// <summary>Ends the session: its access and refresh tokens, and any refreshed from them, are refused from now on.</summary>
    public void Revoke(string sessionId)
    {
        revoked.Revoke(sessionId);
        verified.DropSession(sessionId);
    }
}
