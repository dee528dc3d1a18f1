using Backend.Contracts;
using BackendServer.Http;

namespace BackendServer.Sessions;

/// <summary>The logout call: revokes the caller's session and the sessions of the access and refresh tokens it names.</summary>
public sealed class SessionLogout(SessionTokens tokens)
{
    /// <summary>A named token that is not a live token of the caller's account refuses the whole call, and nothing is revoked.</summary>
    public void Logout(SessionClaims caller, string? accessToken, string? refreshToken)
    {
        var sessions = new HashSet<string> { caller.SessionId };
        if (!string.IsNullOrEmpty(accessToken))
            sessions.Add(CallersSession(caller, tokens.TryReadAccess(accessToken, out var access), access, "Token"));
        if (!string.IsNullOrEmpty(refreshToken))
            sessions.Add(CallersSession(caller, tokens.TryReadRefresh(refreshToken, out var refresh), refresh, "Refresh token"));
        foreach (var session in sessions)
            tokens.Revoke(session);
    }

    private static string CallersSession(SessionClaims caller, bool read, SessionClaims claims, string what) =>
        read && claims.UserId == caller.UserId ? claims.SessionId : throw ApiException.Invalid(what + " invalid.");
}
