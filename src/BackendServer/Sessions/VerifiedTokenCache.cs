using System.Collections.Concurrent;
using Backend.Contracts;

namespace BackendServer.Sessions;

/// <summary>
/// Access tokens whose signature was already checked, by their exact text, so a client's calls pay for the signature
/// check once per token rather than once per call. Holds at most <c>capacity</c> tokens: a full cache starts over,
/// which costs each live token one more check.
/// </summary>
public sealed class VerifiedTokenCache
{
    private readonly int capacity;
    private readonly ConcurrentDictionary<string, SessionClaims> byToken = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, SessionClaims>.AlternateLookup<ReadOnlySpan<char>> bySpan;

    public VerifiedTokenCache(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.capacity = capacity;
        bySpan = byToken.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public int Count => byToken.Count;

    /// <summary>The claims of a cached token that has not expired at now; an expired one is dropped.</summary>
    public bool TryGet(ReadOnlySpan<char> token, DateTimeOffset now, out SessionClaims claims)
    {
        if (!bySpan.TryGetValue(token, out claims!)) return false;
        if (claims.ExpiresAt.ToUnixTimeSeconds() > now.ToUnixTimeSeconds()) return true;
        bySpan.TryRemove(token, out _);
        return false;
    }

    public void Add(string token, SessionClaims claims)
    {
        if (byToken.Count >= capacity) byToken.Clear();
        byToken[token] = claims;
    }

    public void DropSession(string sessionId)
    {
        foreach (var (token, claims) in byToken)
            if (claims.SessionId == sessionId) byToken.TryRemove(token, out _);
    }
}
