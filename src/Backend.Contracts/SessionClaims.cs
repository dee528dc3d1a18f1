namespace Backend.Contracts;

/// <summary>What a verified access or refresh token says: the login session, its account and its expiry.</summary>
public sealed record SessionClaims(string SessionId, string UserId, string Username, IReadOnlyDictionary<string, string> Vars, DateTimeOffset ExpiresAt);
