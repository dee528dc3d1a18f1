using System.Security.Cryptography;
using Backend.Contracts;
using BackendServer.Sessions;
using BackendServer.Tests.Support;

namespace BackendServer.Tests.Accounts;

public sealed class TokenCacheTests : IDisposable
{
    private static readonly TimeSpan AccessLifetime = TimeSpan.FromHours(2);
    private static readonly Dictionary<string, string> NoVars = [];
    private readonly ShiftedClock clock = new();
    private readonly ECDsa accessKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private readonly SessionTokens tokens;

    public TokenCacheTests() =>
        tokens = new SessionTokens(new EcdsaSessionTokenKey(accessKey), new HmacSessionTokenKey(RandomNumberGenerator.GetBytes(32)), clock,
            AccessLifetime, TimeSpan.FromDays(30));

    public void Dispose() => accessKey.Dispose();

    public static TheoryData<double, bool> Ages => new()
    {
        { 0, true },
        { AccessLifetime.TotalSeconds - 5, true },
        { AccessLifetime.TotalSeconds, false },
        { AccessLifetime.TotalSeconds + 60, false },
    };

    [Theory]
    [MemberData(nameof(Ages))]
    public void A_cached_token_is_accepted_only_until_it_expires(double ageSeconds, bool accepted)
    {
        var (access, _) = tokens.Issue("session-1", "user-1", "player", NoVars);
        Assert.True(tokens.TryReadAccess(access, out _));

        clock.Offset = TimeSpan.FromSeconds(ageSeconds);

        Assert.Equal(accepted, tokens.TryReadAccess(access, out _));
        Assert.Equal(accepted, tokens.TryReadAccess(access, out _));
    }

    [Fact]
    public void A_revoked_sessions_cached_tokens_are_refused_at_once_and_other_sessions_keep_theirs()
    {
        var (revoked, _) = tokens.Issue("session-1", "user-1", "player", NoVars);
        var (kept, _) = tokens.Issue("session-2", "user-1", "player", NoVars);
        Assert.True(tokens.TryReadAccess(revoked, out _));
        Assert.True(tokens.TryReadAccess(kept, out _));

        tokens.Revoke("session-1");

        Assert.False(tokens.TryReadAccess(revoked, out _));
        Assert.True(tokens.TryReadAccess(kept, out var claims));
        Assert.Equal("session-2", claims.SessionId);
    }

    [Fact]
    public void The_cache_stays_within_its_capacity_and_keeps_the_newest_token()
    {
        var cache = new VerifiedTokenCache(capacity: 3);
        var expiresAt = clock.GetUtcNow() + AccessLifetime;
        for (var i = 0; i < 10; i++)
        {
            cache.Add("token-" + i, new SessionClaims("session-" + i, "user-" + i, "player", NoVars, expiresAt));
            Assert.InRange(cache.Count, 1, 3);
        }

        Assert.True(cache.TryGet("token-9", clock.GetUtcNow(), out var newest));
        Assert.Equal("session-9", newest.SessionId);
        cache.DropSession("session-9");
        Assert.False(cache.TryGet("token-9", clock.GetUtcNow(), out _));
    }
}
