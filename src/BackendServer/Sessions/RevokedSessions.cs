using System.Collections.Concurrent;

namespace BackendServer.Sessions;

/// <summary>
/// Sessions ended by a logout. A revoked session can no longer be refreshed, so every token it ever had expires within
/// one refresh lifetime of the revocation; the entry is kept that long and then dropped.
/// </summary>
public sealed class RevokedSessions(TimeProvider clock, TimeSpan keepFor)
{
    private readonly ConcurrentDictionary<string, DateTimeOffset> revoked = new();

    public void Revoke(string sessionId)
    {
        var now = clock.GetUtcNow();
        revoked[sessionId] = now + keepFor;
        foreach (var (id, until) in revoked)
            if (until <= now) revoked.TryRemove(id, out _);
    }

    public bool IsRevoked(string sessionId) => revoked.TryGetValue(sessionId, out var until) && until > clock.GetUtcNow();
}
