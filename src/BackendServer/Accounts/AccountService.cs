/*
 * Resolves an external identity to an account and issues session tokens for it. Login looks the
 * identity up in the store and, if allowed, creates an account; refresh starts from a verified
 * refresh token instead. Both end in Issue, which has SessionTokens make the access and refresh
 * pair. Linking and unlinking leave the decision to the store and turn its refusals into
 * ApiException.
 */
using System.Security.Cryptography;
using BackendServer.Http;
using BackendServer.Sessions;
using BackendServer.Storage;

namespace BackendServer.Accounts;

/// <summary>Logins with the create flag, refreshes, links and unlinks.</summary>
public sealed class AccountService(IBackendStore store, SessionTokens tokens)
{
    private const string UsernameAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    private const int GeneratedUsernameLength = 10;
    private const int CreateAttempts = 3;

    public async Task<IssuedSession> AuthenticateAsync(Identity identity, bool create, string? username, IReadOnlyDictionary<string, string> vars, CancellationToken cancel)
    {
        var account = await store.FindByIdentityAsync(identity.Kind, identity.ExternalId, cancel);
        var created = false;
        // An existing account skips the loop, so its username stays as it is even when the caller
        // passes another.
        for (var attempt = 0; account is null && attempt < CreateAttempts; attempt++)
        {
            if (!create) throw ApiException.NotFound("User account not found.");
            account = await store.CreateAccountAsync(identity.Kind, identity.ExternalId, username ?? RandomUsername(), cancel);
            created = account is not null;
            // Creation can give null because another request has just created this identity's
            // account; reading again finds it, and the login goes on with created false.
            account ??= await store.FindByIdentityAsync(identity.Kind, identity.ExternalId, cancel);
            // Still no account means the requested name is the obstacle, and retrying it would not
            // help. A generated name is drawn anew on the next pass, up to three in all.
            if (account is null && username is not null) throw ApiException.Exists("Username is already in use.");
        }
        if (account is null) throw new ApiException(GrpcCode.Internal, "Could not create the account.");
        return Issue(Guid.NewGuid().ToString("N"), account, vars, created);
    }

    /// <summary>
    /// Keeps the session id and variables of the old token but reads the account again, so the new
    /// tokens carry its stored username and an account that is gone is refused.
    /// </summary>
    public async Task<IssuedSession> RefreshAsync(string? refreshToken, CancellationToken cancel)
    {
        if (!tokens.TryReadRefresh(refreshToken, out var claims)) throw ApiException.Unauthenticated("Refresh token invalid or expired.");
        var account = await store.GetAccountAsync(claims.UserId, cancel) ?? throw ApiException.Unauthenticated("Refresh token invalid or expired.");
        return Issue(claims.SessionId, account, claims.Vars, false);
    }

    /// <summary>Links the identity to the account; an identity of another account is refused with "already exists" and the given message.</summary>
    public async Task LinkAsync(string userId, Identity identity, CancellationToken cancel, string conflictMessage = "Identity is already in use by another account.")
    {
        if (await store.LinkAsync(userId, identity.Kind, identity.ExternalId, cancel) == LinkOutcome.OwnedByAnotherAccount)
            throw ApiException.Exists(conflictMessage);
    }

    /// <summary>
    /// An identity that nobody owns gives false, as does one the user already holds.
    /// </summary>
    public async Task<bool> IsOwnedByAnotherAsync(string userId, Identity identity, CancellationToken cancel) =>
        await store.FindByIdentityAsync(identity.Kind, identity.ExternalId, cancel) is { } owner && owner.UserId != userId;

    public async Task UnlinkAsync(string userId, Identity identity, CancellationToken cancel)
    {
        // An outcome not listed here returns normally, so a new refusal in UnlinkOutcome needs its
        // own case or it would pass as success.
        switch (await store.UnlinkAsync(userId, identity.Kind, identity.ExternalId, cancel))
        {
            case UnlinkOutcome.NotLinked: throw ApiException.NotFound("Identity is not linked to this account.");
            case UnlinkOutcome.OwnedByAnotherAccount: throw new ApiException(GrpcCode.PermissionDenied, "Identity belongs to another account.");
            case UnlinkOutcome.LastIdentity: throw new ApiException(GrpcCode.PermissionDenied, "Cannot unlink the last identity of an account.");
        }
    }

    private IssuedSession Issue(string sessionId, Account account, IReadOnlyDictionary<string, string> vars, bool created)
    {
        var (access, refresh) = tokens.Issue(sessionId, account.UserId, account.Username, vars);
        return new IssuedSession(access, refresh, created);
    }

    private static string RandomUsername() => RandomNumberGenerator.GetString(UsernameAlphabet, GeneratedUsernameLength);
}
