/*
 * Checks what a connected backend does with pushed notifications and with the loss of its socket.
 * Some tests log in to the loopback server and let it push a message, end the socket or stop
 * altogether; listeners then run while frames are pumped. Others hand a Pushed record straight to
 * ReceivedNotification, which needs neither a connection nor a frame. The notification's code
 * selects the kind of message, and its content is JSON text.
 */
using Engine;
using static BackendService;

namespace Game.Tests.BackendClient;

public class SocketTests(LoopbackServer server) : Frames, IClassFixture<LoopbackServer>
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pushed_script_message_reaches_the_listener_on_the_main_thread(bool development)
    {
        var backend = LoggedIn(server, out _);
        if (!development)
            ReleaseBuild();
        ScriptMessage? received = null;
        var onMainThread = false;
        // Only one message listener is held: adding the second replaces this one, which throws if
        // it is still called.
        backend.AddMessageListener(_ => throw new InvalidOperationException("replaced listener was called"));
        backend.AddMessageListener(message =>
        {
            received = message;
            onMainThread = MainThread.IsMainThread;
        });

        OnMain(() => backend.CallRpc("ECHO", "{\"extCode\":\"GIFT\",\"pushed\":\"p4yl0ad\"}"));
        PumpUntil(() => received is not null);

        Assert.True(onMainThread);
        Assert.Equal("GIFT", received!.ExtCode);
        Assert.True(Logged("Received Message content: "));
        // The content is logged in a development build only; a release build logs the line without
        // it.
        Assert.Equal(development, Logged("p4yl0ad"));
    }

    [Fact]
    public async Task When_the_server_drops_the_socket_the_backend_reconnects_once_with_its_session()
    {
        var device = Guid.NewGuid().ToString();
        var backend = LoggedIn(server, device, out _);
        var terminated = new List<int?>();
        var connected = 0;
        backend.AddSessionTerminatedMessageListener(message => terminated.Add(message.BaseData.GetInt("msgId")));
        backend.OnServerConnected(_ => connected++);
        var withdrawn = 0;
        // Kept in a variable because the same delegate must be passed to both calls below.
        // OnServerDisconnected withdraws it from the connect listeners, so the count must stay 0.
        Action<bool> report = _ => withdrawn++;
        backend.OnServerConnected(report);
        backend.OnServerDisconnected(report);

        // A login of the same account elsewhere makes the server end this socket with a notice and close it.
        var elsewhere = DeviceSession(server, device);
        var socket = Nakama.Socket.From(new Nakama.Client("http", "127.0.0.1", server.Port, NakamaBackendSettings.OtherServerKey));
        await socket.ConnectAsync(elsewhere);
        // The listeners were added after the login had connected, so the first report counted here
        // is the reconnection.
        PumpUntil(() => connected > 0);

        Assert.Equal([0], terminated);
        Assert.Equal(0, withdrawn);
        Assert.True(backend.IsAuthenticated());
        Assert.False(OnMain(() => backend.LogEventRequestAsync("ECHO", new Dictionary<string, object?>())).HasErrors);
    }

    [Fact]
    public async Task When_the_socket_cannot_be_reopened_the_session_is_dropped_and_the_listener_told_502()
    {
        await using var host = await BackendServer.BackendHost.StartAsync(LoopbackServer.Options("stopping"));
        var backend = Track(new NakamaBackend("127.0.0.1", "http", host.ClientUrl.Port, host.AnonymousUrl.Port));
        var session = DeviceSession(host.ClientUrl.Port, Guid.NewGuid().ToString());
        OnMain(() => backend.SetNewSession(session));
        var terminated = new List<int?>();
        backend.AddSessionTerminatedMessageListener(message => terminated.Add(message.BaseData.GetInt("msgId")));

        await host.StopAsync();
        PumpUntil(() => terminated.Count > 0);

        // A failed reconnection is told as 502, whereas the server's own notice in the test above
        // gives 0.
        Assert.Equal([502], terminated);
        Assert.False(backend.IsAuthenticated());
        // The session is dropped from memory only; the stored tokens remain for a later restore.
        Assert.True(ProtectedTokenStore.HasKey(NakamaBackend.PLAYER_PREFS_NAKAMA_ACCESS_TOKEN));
    }

    [Fact]
    public void A_terminated_backend_neither_reconnects_nor_reports_the_close()
    {
        var backend = LoggedIn(server, out _);
        var connected = 0;
        var terminated = 0;
        backend.OnServerConnected(_ => connected++);
        backend.AddSessionTerminatedMessageListener(_ => terminated++);

        backend.OnTerminiate();
        // Gives a reconnection or a late close report half a second of real time to show up.
        PumpFor(TimeSpan.FromMilliseconds(500));

        Assert.Equal((0, 0), (connected, terminated));
    }

    /// <summary>
    /// Version 1 reaches both listeners, so "T2", the type joined with x, is seen twice. Version 2
    /// reaches none and leaves a warning.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 0, true)]
    public void Game_messages_of_a_supported_version_reach_every_listener_and_a_failing_one_stops_no_other(int version, int calls, bool warned)
    {
        var backend = Track(server.NewBackend());
        var seen = new List<string>();
        backend.AddGameMessageListener((type, body) =>
        {
            // Recorded before the throw, so the failing listener's call counts too.
            seen.Add(type + body!["x"]);
            throw new InvalidOperationException("listener failed");
        });
        backend.AddGameMessageListener((type, body) =>
        {
            seen.Add(type + body!["x"]);
            return Task.CompletedTask;
        });

        backend.ReceivedNotification(new Pushed(3, "{\"version\":" + version + ",\"type\":\"T\",\"body\":{\"x\":2}}"));

        Assert.Equal(Enumerable.Repeat("T2", calls), seen);
        Assert.Equal(warned, Logged("Game message protocol version 2 is not supported.", LogType.Warning));
        Assert.Equal(calls > 0, Logged("listener failed", LogType.Error));
    }

    [Fact]
    public void Other_codes_become_their_records_or_nothing()
    {
        var backend = Track(server.NewBackend());
        var terminated = new List<int?>();
        backend.AddSessionTerminatedMessageListener(message => terminated.Add(message.BaseData.GetInt("msgId")));

        // Code 1 ends the session with reason 0, codes 99 and -7 do nothing, and code 3 with
        // unreadable content is dropped with an error in the log.
        backend.ReceivedNotification(new Pushed(1, "{\"compat\":{}}"));
        backend.ReceivedNotification(new Pushed(99, "{}"));
        backend.ReceivedNotification(new Pushed(-7, "{}"));
        backend.ReceivedNotification(new Pushed(3, "not json"));

        Assert.Equal([0], terminated);
        Assert.False(Logged("Received Message content"));
        Assert.True(Logged("A game message was dropped", LogType.Error));
    }

    sealed record Pushed(int Code, string Content) : Nakama.IApiNotification
    {
        public string CreateTime => "";
        public string Id => "";
        public bool Persistent => false;
        public string SenderId => "";
        public string Subject => "";
    }
}
