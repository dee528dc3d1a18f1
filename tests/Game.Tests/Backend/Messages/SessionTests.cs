/*
 * Checks how a backend client keeps, restores and refreshes its login. A session taken over by
 * SetNewSession leaves its tokens in ProtectedTokenStore, and TryToRestoreSession on a new client
 * reads them from there, so the store is the only link between the two clients in a test.
 * Restoring is posted to the main thread and reports through a callback, which must come whether
 * or not a session results; the tests pump frames until it does and then look at the store.
 */
using Engine;
namespace Game.Tests.BackendClient;

public class SessionTests(LoopbackServer server) : Frames, IClassFixture<LoopbackServer>
{
    [Fact]
    public void A_taken_session_stores_its_tokens_protected_and_a_restart_restores_them_without_a_refresh()
    {
        var first = LoggedIn(server, out var session);

        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(DataFolder, ProtectedTokenStore.FileName)));
        Assert.Equal(session.AuthToken, ProtectedTokenStore.GetString(NakamaBackend.PLAYER_PREFS_NAKAMA_ACCESS_TOKEN));
        // The token must be in the protected store only: neither the plain key-value store nor the
        // log may hold it.
        Assert.False(KeyValueStore.HasKey(NakamaBackend.PLAYER_PREFS_NAKAMA_ACCESS_TOKEN));
        Assert.False(Logged(session.AuthToken));

        first.OnTerminiate();
        var restarted = Track(server.NewBackend());
        var calledBack = 0;
        MainThread.Post(() => restarted.TryToRestoreSession(() => calledBack++));
        PumpUntil(() => calledBack > 0);

        Assert.Equal(1, calledBack);
        Assert.True(restarted.IsAuthenticated());
        // An unchanged access token shows that restoring went without a refresh, which would have
        // stored a new one.
        Assert.Equal(session.AuthToken, ProtectedTokenStore.GetString(NakamaBackend.PLAYER_PREFS_NAKAMA_ACCESS_TOKEN));
        var reply = OnMain(() => restarted.LogEventRequestAsync("ECHO", new Dictionary<string, object?> { ["a"] = 1 }));
        Assert.Equal("{\"a\":1}", reply.JSONString);
    }

    /// <summary>
    /// Both rows end without a session but differ in what stays behind: the first pair is deleted,
    /// the second access token is kept.
    /// </summary>
    [Theory]
    [InlineData("not-a-token", "not-a-token", true)]
    [InlineData("only.access.token", "", false)]
    public void Stored_tokens_that_give_no_session_restore_nothing_and_still_call_back(string access, string refresh, bool deleted)
    {
        ProtectedTokenStore.SetString(NakamaBackend.PLAYER_PREFS_NAKAMA_ACCESS_TOKEN, access);
        ProtectedTokenStore.SetString(NakamaBackend.PLAYER_PREFS_NAKAMA_REFRESH_TOKEN, refresh);
        var backend = Track(server.NewBackend());
        var calledBack = 0;

        MainThread.Post(() => backend.TryToRestoreSession(() => calledBack++));
        PumpUntil(() => calledBack > 0);

        Assert.Equal(1, calledBack);
        Assert.False(backend.IsAuthenticated());
        Assert.Equal(!deleted, ProtectedTokenStore.HasKey(NakamaBackend.PLAYER_PREFS_NAKAMA_ACCESS_TOKEN));
    }

    /// <summary>
    /// The limit is one hour of remaining life: 59 minutes lead to a refresh before connecting, 61
    /// do not.
    /// </summary>
    [Theory]
    [InlineData(59, true)]
    [InlineData(61, false)]
    public async Task A_session_is_refreshed_before_connecting_only_when_it_expires_within_the_hour(int minutesLeft, bool refreshed)
    {
        var options = LoopbackServer.Options("refresh-" + minutesLeft);
        options.AccessTokenLifetime = TimeSpan.FromMinutes(minutesLeft);
        var clock = new SteppedClock();
        await using var host = await BackendServer.BackendHost.StartAsync(options, clock);
        var backend = Track(new NakamaBackend("127.0.0.1", "http", host.ClientUrl.Port, host.AnonymousUrl.Port));
        var session = DeviceSession(host.ClientUrl.Port, Guid.NewGuid().ToString());
        // Tokens carry whole seconds, so a refresh in the login's own second could give the same text.
        clock.Advance(TimeSpan.FromSeconds(1));
        var loginToken = session.AuthToken;

        OnMain(() => backend.SetNewSession(session));

        Assert.True(backend.IsAuthenticated());
        // A stored token that differs from the login's is the sign that a refresh took place.
        Assert.Equal(refreshed, ProtectedTokenStore.GetString(NakamaBackend.PLAYER_PREFS_NAKAMA_ACCESS_TOKEN) != loginToken);
    }

    [Fact]
    public async Task A_restored_session_whose_socket_cannot_connect_deletes_the_tokens_and_calls_back()
    {
        await using var host = await BackendServer.BackendHost.StartAsync(LoopbackServer.Options("gone"));
        var session = DeviceSession(host.ClientUrl.Port, Guid.NewGuid().ToString());
        ProtectedTokenStore.SetString(NakamaBackend.PLAYER_PREFS_NAKAMA_ACCESS_TOKEN, session.AuthToken);
        ProtectedTokenStore.SetString(NakamaBackend.PLAYER_PREFS_NAKAMA_REFRESH_TOKEN, session.RefreshToken);
        var backend = Track(new NakamaBackend("127.0.0.1", "http", host.ClientUrl.Port, host.AnonymousUrl.Port));
        // The server stops only after it has issued the tokens, so they are well formed and it is
        // the connection that fails.
        await host.StopAsync();
        var calledBack = 0;

        MainThread.Post(() => backend.TryToRestoreSession(() => calledBack++));
        PumpUntil(() => calledBack > 0);

        Assert.False(backend.IsAuthenticated());
        Assert.False(ProtectedTokenStore.HasKey(NakamaBackend.PLAYER_PREFS_NAKAMA_ACCESS_TOKEN));
        Assert.False(ProtectedTokenStore.HasKey(NakamaBackend.PLAYER_PREFS_NAKAMA_REFRESH_TOKEN));
    }
}
