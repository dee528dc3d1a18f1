using Backend.Contracts;
using Platform.Rooms;
using Platform.Rooms.Protocol;
using RoomServer.Sessions;
using static RoomServer.Tests.TestRooms;

namespace RoomServer.Tests;

public sealed class GreetingTests
{
    /// <summary>Connects, greets and returns the first answer: a welcome or the greeting's refusal.</summary>
    static (RawClient Client, byte[] Answer) Greet(RoomServerHost host, string userId, string? token = null) => Greet(new RawClient(host.Port), userId, token);

    static (RawClient Client, byte[] Answer) Greet(RawClient client, string userId, string? token = null)
    {
        Hello(client, userId, token);
        byte[]? answer = null;
        RawClient.Wait(() => client.Received.TryDequeue(out var packet) && (ServerMessage)packet[0] is ServerMessage.Welcome or ServerMessage.OperationFailed && (answer = packet) is not null, "an answer to the greeting");
        return (client, answer!);
    }

    static short Code(byte[] refusal) => BitConverter.ToInt16(refusal, 2);

    public static TheoryData<string, string> Forged => new()
    {
        { "not a token", "x.y.z" },
        { "another user's token", RawClient.Token("m") },
        { "a token of another key", SessionToken.Create(new EcdsaSessionTokenKey(System.Security.Cryptography.ECDsa.Create(System.Security.Cryptography.ECCurve.NamedCurves.nistP256)),
            new SessionClaims("s", "x", "x", new Dictionary<string, string>(), DateTimeOffset.UtcNow.AddMinutes(10)), DateTimeOffset.UtcNow) },
    };

    // A refused connection that stayed open could greet again hundreds of times a second, each a signature check.
    [Theory]
    [MemberData(nameof(Forged))]
    public void A_refused_greeting_is_answered_then_its_connection_is_closed_and_counted_by_address(string what, string token)
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        var (client, answer) = Greet(host, "x", token);
        using var _ = client;

        Assert.Equal((ServerMessage.OperationFailed, ErrorCode.InvalidAuthentication), ((ServerMessage)answer[0], Code(answer)));
        RawClient.Wait(() => !client.IsConnected, $"the connection greeting with {what} closes");
        Assert.Equal(1, host.Statistics.RefusedGreetings);
        Assert.Equal((1, 0), host.Statistics.ByAddress["127.0.0.1"]);
        Assert.Empty(host.Statistics.ByUser);
    }

    [Fact]
    public void A_second_greeting_with_a_connected_players_token_is_refused_and_the_player_keeps_his_seat()
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        using var pair = RoomOfTwo(host, playerTtl: 15000);
        var (master, other) = pair;

        var (thief, answer) = Greet(host, "x");
        using var _ = thief;
        Assert.Equal((ServerMessage.OperationFailed, ErrorCode.JoinFailedPeerAlreadyJoined), ((ServerMessage)answer[0], Code(answer)));
        thief.Send(w =>
        {
            w.WriteByte((byte)Operation.JoinRoom);
            w.WriteString("r");
            w.WriteBool(true);
            EmptyTable(w);
        });
        RawClient.Wait(() => !thief.IsConnected, "the second connection closes");

        other.Send(w =>
        {
            w.WriteByte((byte)Operation.RaiseEvent);
            w.WriteByte(24);
            w.WriteByte((byte)ReceiverGroup.Others);
            w.WriteByte((byte)EventCaching.DoNotCache);
            w.WriteInt(0);
            w.WriteByte((byte)ContentType.Null);
        });
        Assert.DoesNotContain(ServerMessage.PlayerLeft, master.KindsUntil(ServerMessage.Event));
        Assert.True(other.IsConnected);
    }

    // A player whose link broke comes back before the service has timed his old connection out.
    [Fact]
    public void A_player_whose_connection_went_silent_greets_again_and_takes_his_seat_back()
    {
        using var host = RoomServerHost.Start(new RoomServerOptions { AccessTokenPublicKey = RawClient.AccessKey.PublicKeyPem, SilenceBeforeReplacedMs = 300 });
        using var pair = RoomOfTwo(host, playerTtl: 15000);
        var (master, other) = pair;
        other.Cut();

        RawClient? back = null;
        RawClient.Wait(() =>
        {
            var (client, answer) = Greet(host, "x");
            if (answer[0] == (byte)ServerMessage.Welcome)
                back = client;
            else
                client.Dispose();
            return back is not null;
        }, "the greeting once the old connection is silent");
        using var _ = back;
        back!.Send(w =>
        {
            w.WriteByte((byte)Operation.JoinRoom);
            w.WriteString("r");
            w.WriteBool(true);
            EmptyTable(w);
        });

        var joined = back.Expect(ServerMessage.Joined);
        // The actor number follows the created flag and the room's name "r".
        Assert.Equal(2, BitConverter.ToInt32(joined, 5));
        Assert.Equal([ServerMessage.PlayerLeft], master.KindsUntil(ServerMessage.PlayerJoined));
    }

    // The connections' pings and timeouts run on the server's own loop, on real time: the service's clock (stopped
    // here) governs rate limits and time-to-live, not whether a lost connection is noticed. The timeout leaves a busy
    // machine time to greet and seat both players before it could cut a live one.
    [Fact]
    public void A_connection_gone_silent_is_timed_out_and_leaves_its_room_whatever_the_service_clock()
    {
        using var host = RoomServerHost.Start(new RoomServerOptions { AccessTokenPublicKey = RawClient.AccessKey.PublicKeyPem, Clock = new StoppedClock(), DisconnectTimeoutMs = 3000 });
        using var pair = RoomOfTwo(host);
        var (master, other) = pair;
        other.Cut();

        Assert.Equal(2, BitConverter.ToInt32(master.Expect(ServerMessage.PlayerLeft), 1));
    }

    // Connections opened while the allowance lasted may still greet past it; once it is spent, new ones are not let in.
    [Fact]
    public void Greetings_past_an_addresss_allowance_are_refused_unchecked_and_its_new_connections_turned_away()
    {
        using var host = RoomServerHost.Start(new RoomServerOptions { AccessTokenPublicKey = RawClient.AccessKey.PublicKeyPem, Clock = new StoppedClock(), GreetingBurstPerAddress = 2 });
        var connected = new[] { "a", "b", "c" }.Select(user => (User: user, Client: new RawClient(host.Port))).ToList();
        var answers = connected.Select(c => Greet(c.Client, c.User)).ToList();

        Assert.Equal([ServerMessage.Welcome, ServerMessage.Welcome, ServerMessage.OperationFailed], answers.Select(a => (ServerMessage)a.Answer[0]));
        Assert.Equal(ErrorCode.OperationLimitReached, Code(answers[2].Answer));
        Assert.Equal(1, host.Statistics.RefusedGreetings);
        Assert.False(RawClient.IsLetIn(host.Port));
        // Every connection request turned away counts: on a busy machine the network library can miss the first answer
        // and ask once more, so only the greeting's single count is exact.
        Assert.True(host.Statistics.RefusedGreetings > 1, $"{host.Statistics.RefusedGreetings} refused");
        foreach (var (client, _) in answers)
            client.Dispose();
    }

    [Fact]
    public void A_full_check_queue_turns_greetings_away_at_once_instead_of_growing()
    {
        using var gate = new SemaphoreSlim(0);
        using var entered = new SemaphoreSlim(0);
        var key = new HeldKey(entered, gate);
        using var verifier = new GreetingVerifier(() => key, 1, 2, TimeProvider.System);
        Greeting Next(string user) => new(null!, "", "", user, user, "eu", RawClient.Token(user));

        Assert.True(verifier.TrySubmit(Next("a")));
        Assert.True(entered.Wait(5000), "the worker takes the first greeting");
        Assert.Equal([true, true, false], new[] { "b", "c", "d" }.Select(user => verifier.TrySubmit(Next(user))));

        gate.Release(3);
        var users = new List<string>();
        RawClient.Wait(() =>
        {
            while (verifier.TryTake(out var done))
                users.Add(done.Claims!.UserId);
            return users.Count == 3;
        }, "three checks");
        Assert.Equal(["a", "b", "c"], users);
    }

    // A server pumped by its caller has no workers: each take checks one waiting greeting in the caller's turn, in order,
    // so a stepped test never waits on a thread for an answer.
    [Fact]
    public void Without_workers_each_take_checks_the_next_waiting_greeting_at_once()
    {
        using var verifier = new GreetingVerifier(() => RawClient.AccessKey, 0, 4, TimeProvider.System);
        Greeting Next(string user, string token) => new(null!, "", "", user, user, "eu", token);
        Assert.False(verifier.TryTake(out _));

        Assert.True(verifier.TrySubmit(Next("a", RawClient.Token("a"))));
        Assert.True(verifier.TrySubmit(Next("b", "forged")));
        Assert.True(verifier.TrySubmit(Next("c", RawClient.Token("c"))));
        var taken = new List<Greeting>();
        while (verifier.TryTake(out var done))
            taken.Add(done);

        Assert.Equal(["a", null, "c"], taken.Select(g => g.Claims?.UserId));
    }

    /// <summary>A key whose checks wait for the test, like a slow signature under load.</summary>
    sealed class HeldKey(SemaphoreSlim entered, SemaphoreSlim gate) : SessionTokenKey
    {
        public override string Algorithm => RawClient.AccessKey.Algorithm;

        public override byte[] Sign(byte[] data) => throw new NotSupportedException();

        public override bool Verify(byte[] data, byte[] signature)
        {
            entered.Release();
            gate.Wait();
            return RawClient.AccessKey.Verify(data, signature);
        }
    }

    sealed class StoppedClock : TimeProvider
    {
        readonly DateTimeOffset now = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => now;

        public override long GetTimestamp() => 0;
    }
}
