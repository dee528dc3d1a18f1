/*
 * Checks that a remote call whose connection breaks is repeated without help from the frame loop.
 * The client's main port leads to a CuttingRelay, which copies bytes to and from the real server
 * and drops the first connection that carries the call's path. The test ticks frames until the
 * first try is seen, then blocks without ticking until the second arrives, and only then pumps
 * again to receive the reply.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Game.Tests.BackendClient;

/// <summary>A remote call whose connection breaks is sent again by the client library even while no frame runs.</summary>
public sealed class RemoteCallRetryTests(LoopbackServer server) : Frames, IClassFixture<LoopbackServer>
{
    [Fact]
    public void A_call_cut_on_its_way_is_sent_again_while_no_frame_runs()
    {
        // The marker is the path of this one call, so connecting and other requests pass uncut.
        using var relay = new CuttingRelay(server.Port, "/v2/rpc/EVENT_GET_PLAYER_CURRENCY");
        var backend = Track(new NakamaBackend("127.0.0.1", "http", relay.Port, server.AnonymousPort));
        var session = DeviceSession(server, Guid.NewGuid().ToString());
        OnMain(() => backend.SetNewSession(session));
        BackendService.Backend = backend;

        BackendService.LogEventResponse? reply = null;
        MainThread.Post(() => backend.LogEventRequest("GET_PLAYER_CURRENCY", new Dictionary<string, object?>(), r => reply = r));
        PumpUntil(() => relay.Seen >= 1, "the call's first try");

        // The first try was cut; the second must reach the server without a frame to run the library's back-off.
        Assert.True(SpinWait.SpinUntil(() => relay.Seen >= 2, TimeSpan.FromSeconds(30)), "the cut call was not sent again");
        // The callback needs a frame to run, so the reply is still missing even if the server has
        // already answered.
        Assert.Null(reply);
        PumpUntil(() => reply is not null, "the reply of the second try");
        Assert.False(reply!.HasErrors, reply.Errors?.JSON);
    }

    /// <summary>Passes every connection to the server, but cuts the first one that carries <paramref name="marker"/>.</summary>
    sealed class CuttingRelay : IDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly CancellationTokenSource stop = new();
        readonly int target;
        readonly byte[] marker;
        /// <summary>
        /// Raised by the copying tasks and read by the test's thread, hence the interlocked and
        /// volatile access.
        /// </summary>
        int seen;

        public CuttingRelay(int target, string marker)
        {
            (this.target, this.marker) = (target, Encoding.ASCII.GetBytes(marker));
            listener.Start();
            _ = AcceptAll();
        }

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        /// <summary>The requests seen that carry the marker, the cut one included.</summary>
        public int Seen => Volatile.Read(ref seen);

        async Task AcceptAll()
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient incoming;
                try
                {
                    incoming = await listener.AcceptTcpClientAsync(stop.Token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                _ = Relay(incoming);
            }
        }

        async Task Relay(TcpClient incoming)
        {
            using var _ = incoming;
            using var outgoing = new TcpClient();
            try
            {
                await outgoing.ConnectAsync(IPAddress.Loopback, target, stop.Token);
                var (a, b) = (incoming.GetStream(), outgoing.GetStream());
                // When either direction ends, the method returns and both clients are disposed,
                // which breaks the connection on both sides.
                await Task.WhenAny(Pump(a, b, watch: true), Pump(b, a, watch: false));
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException)
            {
            }
        }

        async Task Pump(NetworkStream from, NetworkStream to, bool watch)
        {
            var buffer = new byte[64 * 1024];
            int read;
            while ((read = await from.ReadAsync(buffer, stop.Token)) > 0)
            {
                // Only the client-to-server direction is searched. The increment gives 1 for the
                // first match, which returns before the bytes are forwarded, so the server never
                // sees that request; later matches are counted and passed on.
                if (watch && buffer.AsSpan(0, read).IndexOf(marker) >= 0 && Interlocked.Increment(ref seen) == 1)
                    return;
                await to.WriteAsync(buffer.AsMemory(0, read), stop.Token);
            }
        }

        public void Dispose()
        {
            // Cancelling first ends the pending accept with the exception that AcceptAll takes as
            // its signal to return.
            stop.Cancel();
            listener.Stop();
        }
    }
}
