/*
 * Tests the realtime socket against a live server: pushed notifications, the end of an older
 * socket and the raw text of envelopes. xUnit builds a new instance for each test case, so each
 * gets its own server from InitializeAsync and gives it up in DisposeAsync. The push tests call
 * ECHO over HTTP and wait for its notification on the socket, with a TaskCompletionSource carrying
 * the event back to the test. Handlers are attached before ConnectAsync, because a push can come
 * as soon as the connection stands.
 */
using System.Net.WebSockets;
using System.Text;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Realtime;

public sealed class SocketTests : IAsyncLifetime
{
    /// <summary>
    /// Bounds the waits for something the server must send, so a message that never comes fails the
    /// test with a TimeoutException instead of hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task The_socket_receives_the_notification_a_handler_sends()
    {
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync("device-4001-abcdef");
        var socket = server.NewSocket(client);
        var received = new TaskCompletionSource<IApiNotification>();
        // TrySetResult keeps the first notification and ignores later ones, where SetResult would
        // throw inside the event handler.
        socket.ReceivedNotification += notification => received.TrySetResult(notification);
        await socket.ConnectAsync(session);
        // One round trip on the socket: the server has made it the user's socket by the time it answers.
        await socket.UpdateStatusAsync("ready");

        await client.RpcAsync(session, "ECHO", """{"hello":"socket"}""");
        var notification = await received.Task.WaitAsync(Patience);

        Assert.Equal(1, notification.Code);
        Assert.Equal("""{"compat":{"hello":"socket"}}""", notification.Content);
        await socket.CloseAsync();
    }

    [Fact]
    public async Task A_push_made_the_moment_the_socket_connects_arrives_every_time()
    {
        // Many at once, so the server is busy between answering the upgrade and anything after it.
        for (var round = 0; round < 10; round++)
            await Task.WhenAll(Enumerable.Range(0, 40).Select(index => ConnectAndPushAtOnce($"device-4010-{round}-{index:D2}")));
    }

    /// <summary>
    /// Leaves out the status round trip on purpose: the push follows ConnectAsync directly, so it
    /// is lost if the server registers the socket only after answering the upgrade. The device id
    /// goes into the payload, so each of the 40 parallel calls can tell its own notification from
    /// another's.
    /// </summary>
    private async Task ConnectAndPushAtOnce(string deviceId)
    {
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync(deviceId);
        var socket = server.NewSocket(client);
        // Without this option the rest of the test could run inside the socket's event handler and
        // hold up its reading of further messages.
        var received = new TaskCompletionSource<IApiNotification>(TaskCreationOptions.RunContinuationsAsynchronously);
        socket.ReceivedNotification += notification => received.TrySetResult(notification);
        await socket.ConnectAsync(session);

        await client.RpcAsync(session, "ECHO", $$"""{"device":"{{deviceId}}"}""");

        Assert.Equal($$$"""{"compat":{"device":"{{{deviceId}}}"}}""", (await received.Task.WaitAsync(Patience)).Content);
        await socket.CloseAsync();
    }

    [Fact]
    public async Task Logging_in_the_same_account_elsewhere_terminates_the_old_socket()
    {
        var first = server.NewClient();
        var firstSession = await first.AuthenticateDeviceAsync("device-4002-abcdef");
        var oldSocket = server.NewSocket(first);
        var terminated = new TaskCompletionSource<IApiNotification>();
        var closed = new TaskCompletionSource<string>();
        oldSocket.ReceivedNotification += notification => terminated.TrySetResult(notification);
        oldSocket.Closed += reason => closed.TrySetResult(reason);
        await oldSocket.ConnectAsync(firstSession);

        var second = server.NewClient();
        var secondSession = await second.AuthenticateDeviceAsync("device-4002-abcdef");
        var newSocket = server.NewSocket(second);
        await newSocket.ConnectAsync(secondSession);

        // The first notification to arrive settles the task, so this also requires that nothing
        // else reaches the old socket before the one with code -7.
        Assert.Equal(-7, (await terminated.Task.WaitAsync(Patience)).Code);
        // Waiting for Closed comes before reading IsConnected, since the notification can arrive
        // while the old socket is still open.
        await closed.Task.WaitAsync(Patience);
        Assert.False(oldSocket.IsConnected);
        Assert.True(newSocket.IsConnected);
        Assert.Equal("""{"echo":{}}""", (await newSocket.RpcAsync("ECHO", "{}")).Payload);
        await newSocket.CloseAsync();
    }

    [Theory]
    [InlineData("""{"cid":"7","ping":{}}""", """{"cid":"7","pong":{}}""")]
    [InlineData("""{"cid":"8","no_such_message":{}}""", """{"cid":"8","error":{"code":1,"message":"Unrecognized message."}}""")]
    [InlineData("not json", """{"error":{"code":1,"message":"Could not read the message."}}""")]
    public async Task Envelopes_are_answered_by_their_cid(string sent, string expected)
    {
        var session = await server.NewClient().AuthenticateDeviceAsync("device-4003-abcdef");
        // A bare WebSocket lets the test choose the cid and send text that is no envelope at all,
        // which the client library would not do.
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(new Uri($"ws://{server.Host.ClientUrl.Authority}/ws?lang=en&status=False&token={session.AuthToken}"), CancellationToken.None);

        await socket.SendAsync(Encoding.UTF8.GetBytes(sent), WebSocketMessageType.Text, true, CancellationToken.None);
        var buffer = new byte[4096];
        // One receive is enough only while the reply fits the buffer and comes as one piece; a
        // longer or split reply would fail the comparison below.
        var result = await socket.ReceiveAsync(buffer, CancellationToken.None).WaitAsync(Patience);

        Assert.Equal(expected, Encoding.UTF8.GetString(buffer, 0, result.Count));
    }
}
