/*
 * Tests networked views: remote calls, state streams, ownership, and behaviour under added latency
 * and loss. The clients share one process and one engine, so a test gives each client a game
 * object of its own whose PhotonView carries the same id; that id makes the objects counterparts.
 * RpcProbe and StreamProbe record what reaches such an object, and the tests pump frames until the
 * records show the expected result. Most tests use a RoomTestBed with its 10 ms frames, while the
 * frame length test builds its own engine, clock and frame.
 */
using Engine;
using Platform.Rooms;

namespace Platform.Tests.Rooms;

[Collection(RoomsCollection.Name)]
public sealed class ViewTests
{
    const string StreamerPrefab = "Tests/Streamer";

    /// <summary>
    /// Makes one client's copy of a scene object. Call it once per client with the same id; from
    /// then on the client finds the view in its Views under that id. The returned probe sits on the
    /// view's object, so callers reach the view through GetComponent.
    /// </summary>
    static RpcProbe SceneView(RoomClient client, int viewId)
    {
        var go = new GameObject("SyncGameState");
        var view = go.AddComponent<PhotonView>();
        view.Client = client;
        view.ViewID = viewId;
        return go.AddComponent<RpcProbe>();
    }

    /// <summary>
    /// The factory builds a new object for each client that shows the prefab, and must be
    /// registered before Instantiate asks for it. It sets no client or id, as these come with the
    /// instantiation.
    /// </summary>
    static void RegisterStreamer() => Prefabs.Register(StreamerPrefab, () =>
    {
        var go = new GameObject("Streamer");
        var view = go.AddComponent<PhotonView>();
        var probe = go.AddComponent<StreamProbe>();
        view.ObservedComponents = [probe];
        view.Synchronization = ViewSynchronization.Unreliable;
        return go;
    });

    [Fact]
    public void Remote_calls_reach_the_view_on_every_client_by_target()
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "a", "b", "c");
        var probes = clients.Select(c => SceneView(c, 810)).ToArray();
        var view = probes[1].GetComponent<PhotonView>()!;

        // Hit takes a short, so the cast keeps the argument's type equal to the parameter's.
        view.RPC("Hit", RpcTarget.All, (short)5, "b");
        bed.Pump(() => probes.All(p => p.Calls.Count == 1), "the call reaches all three");
        // Damage 5, the text "b", and the sender's actor number 2, as b joined second.
        Assert.All(probes, p => Assert.Equal("Hit:5:b:2", p.Calls[0]));

        probes[2].GetComponent<PhotonView>()!.RPC("Ping", RpcTarget.MasterClient);
        probes[0].GetComponent<PhotonView>()!.RPC("Ping", RpcTarget.Others);
        bed.Pump(() => probes[0].Calls.Count == 2 && probes[2].Calls.Count == 2 && probes[1].Calls.Count == 2, "master and others calls");
        // Each probe now holds its Hit and one Ping: a's from c, the other two from a. The extra
        // frames would expose a call delivered twice or to the wrong client.
        bed.PumpFor(100);
        Assert.Equal([2, 2, 2], probes.Select(p => p.Calls.Count));
    }

    // a is the master (#1), b owns the view (#2), c is neither (#3).
    [Theory]
    [InlineData("OwnersCall", 1, true)]
    [InlineData("OwnersCall", 2, false)]
    [InlineData("OwnersCall", 0, false)]
    [InlineData("MastersCall", 0, true)]
    [InlineData("MastersCall", 1, false)]
    [InlineData("Ping", 2, true)]
    public void A_call_is_acted_on_every_client_only_when_its_sender_may_make_it(string call, int caller, bool accepted)
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "a", "b", "c");
        // View ids belong to players by the thousand, so 2001 is the first id of actor 2, which
        // makes b the owner.
        var probes = clients.Select(c => SceneView(c, 2001)).ToArray();
        using var log = new LogCapture();

        probes[caller].GetComponent<PhotonView>()!.RPC(call, RpcTarget.All);
        // A client either records the call or counts a refusal, so a sum of 1 means it has
        // decided. This includes the caller's own client.
        bed.Pump(() => probes.Zip(clients).All(p => p.First.Calls.Count + p.Second.RefusedRemoteCalls == 1), "every client takes or refuses the call");

        Assert.All(probes, p => Assert.Equal(accepted ? [call] : [], p.Calls));
        Assert.All(clients, c => Assert.Equal(accepted ? 0 : 1, c.RefusedRemoteCalls));
        // Three clients refuse, so three warnings are expected. The caller is an index and actor
        // numbers start at 1, so caller 2 is logged as "#03".
        Assert.Equal(accepted ? 0 : 3, log.Warnings.Count(w => w.Contains($"\"{call}\" on View 2001") && w.Contains($"from #{caller + 1:00}")));
    }

    [Fact]
    public void Calls_reach_a_player_back_from_a_cut_link_as_they_did_before()
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2, PlayerTtl = 20000 }, "a", "b");
        // The views are made once and kept through the cut, so the call after the rejoin must find
        // b's old view under id 830.
        var (a, b) = (SceneView(clients[0], 830), SceneView(clients[1], 830));
        a.GetComponent<PhotonView>()!.RPC("Ping", RpcTarget.Others);
        bed.Pump(() => b.Calls.Count == 1, "the call before the cut");

        clients[1].CutLink();
        bed.Pump(() => clients[0].CurrentRoom!.GetPlayer(2)!.IsInactive, "the service notices the silent player");
        clients[1].RestoreLink();
        Assert.True(clients[1].ReconnectAndRejoin());
        bed.Pump(() => clients[1].InRoom && !clients[0].CurrentRoom!.GetPlayer(2)!.IsInactive, "b is back");
        a.GetComponent<PhotonView>()!.RPC("Ping", RpcTarget.Others);
        bed.Pump(() => b.Calls.Count == 2, "the call after the rejoin");
    }

    [Fact]
    public void A_call_made_inside_a_call_runs_and_the_outer_call_still_reaches_every_component()
    {
        using var bed = new RoomTestBed();
        using var solo = new RoomClient { OfflineMode = true };
        bed.Pump(() => solo.State == ClientState.ConnectedToMasterServer, "offline connect");
        solo.CreateRoom("alone");
        bed.Pump(() => solo.InRoom, "offline room");
        var first = SceneView(solo, 820);
        // A second probe on the same object, so one call has two components to visit, first and
        // then second.
        var second = first.gameObject.AddComponent<RpcProbe>();

        // Twice: the second call runs on what the first left for reuse.
        first.GetComponent<PhotonView>()!.RPC("Relay", RpcTarget.All);
        first.GetComponent<PhotonView>()!.RPC("Relay", RpcTarget.All);

        // Offline calls run at once, so no frames are needed. Relay on first adds "Relay" and its
        // Ping reaches both probes; then the outer call goes on to second, whose Relay pings both
        // again. One round gives first Relay, Ping, Ping and second Ping, Relay, Ping.
        Assert.Equal(["Relay", "Ping", "Ping", "Relay", "Ping", "Ping"], first.Calls);
        Assert.Equal(["Ping", "Relay", "Ping", "Ping", "Relay", "Ping"], second.Calls);
    }

    [Fact]
    public void A_call_to_an_unknown_view_is_dropped_and_logged()
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2 }, "a", "b");
        // View 811 exists only on a, so b cannot place a call to it, while 810 exists on both and
        // carries the call that must still work.
        var onlyOnA = SceneView(clients[0], 811);
        var known = SceneView(clients[1], 810);
        SceneView(clients[0], 810);
        using var log = new LogCapture();

        onlyOnA.GetComponent<PhotonView>()!.RPC("Ping", RpcTarget.Others);
        known.GetComponent<PhotonView>()!.RPC("Ping", RpcTarget.Others);
        bed.Pump(() => log.Warnings.Any(w => w.Contains("unknown view 811")), "the unknown view is logged");
        // The count of 0 on b shows that the call for 811 was not handed to another view.
        bed.Pump(() => known.Calls.Count == 0 && clients[0].Views.Find(810)!.GetComponent<RpcProbe>()!.Calls.Count == 1, "later calls still work");
    }

    [Fact]
    public void The_stream_carries_twelve_shorts_at_five_per_second_and_follows_ownership()
    {
        using var bed = new RoomTestBed();
        RegisterStreamer();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2 }, "a", "b");
        var (a, b) = (clients[0], clients[1]);
        var mine = a.Instantiate(StreamerPrefab, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity)!;
        var viewId = mine.GetComponent<PhotonView>()!.ViewID;
        // The first id in actor 1's thousand.
        Assert.Equal(1001, viewId);
        bed.Pump(() => b.Views.Find(viewId) is not null, "the object appears on b");
        var copy = b.Views.Find(viewId)!;
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.transform.position);
        Assert.False(copy.IsMine);

        var probe = copy.GetComponent<StreamProbe>()!;
        var start = probe.Received;
        bed.PumpFor(2000);
        var updates = probe.Received - start;
        // The bed's clients serialize five times a second, so two seconds bring about ten updates;
        // the margin of two allows for where the window starts.
        Assert.InRange(updates, 8, 12);
        // The probe sends Seed * 100 + i, so the division gives the seed back: seed 7 sends 700 to
        // 711, and 700 / 100 is 7. Values of one seed throughout show that Last was filled from a
        // single update. The sums fit a short up to seed 327.
        var seed = probe.Last[0] / 100;
        Assert.Equal(Enumerable.Range(0, 12).Select(i => (short)(seed * 100 + i)), probe.Last);

        mine.GetComponent<PhotonView>()!.TransferOwnership(b.LocalPlayer);
        bed.Pump(() => copy.IsMine && !mine.GetComponent<PhotonView>()!.IsMine, "ownership moves to b");
        // The object on a has only written so far, so its first received update must come from the
        // new owner b.
        var back = mine.GetComponent<StreamProbe>()!;
        bed.Pump(() => back.Received > 0, "b's stream now reaches a");
    }

    // Frames that do not divide the update period: each update waits for a frame, but that must not delay the next.
    [Theory]
    [InlineData(10, 10)]
    [InlineData(16, 10)]
    [InlineData(33, 10)]
    [InlineData(16, 5)]
    public void The_stream_keeps_its_rate_whatever_the_frame_length(int frameMs, int rate)
    {
        // RoomTestBed has a fixed frame length, so this test sets up its own engine and clock;
        // Frame moves both by the same time.
        using var engine = new EngineSandbox();
        var clock = new SteppedClock();
        using var solo = new RoomClient(new RoomClock(clock, LinkPumpedByFrame: true)) { OfflineMode = true, SerializationRate = rate };
        solo.CreateRoom("alone");
        void Frame()
        {
            clock.Advance(TimeSpan.FromMilliseconds(frameMs));
            Runtime.Tick(frameMs / 1000f);
        }
        new FramePump(Frame, 100).Until(() => solo.InRoom, "the offline room opens");
        var go = new GameObject("Streamer");
        var view = go.AddComponent<PhotonView>();
        view.Client = solo;
        view.ViewID = 830;
        var probe = go.AddComponent<StreamProbe>();
        view.ObservedComponents = [probe];
        view.Synchronization = ViewSynchronization.Unreliable;
        Frame();
        var start = probe.Seed;

        for (var elapsed = 0; elapsed < 6000; elapsed += frameMs)
            Frame();

        // Seed rises once per update written. At rate 10 with 16 ms frames, an update due after
        // 100 ms waits for the frame at 112 ms; if that delay carried over, six seconds would give
        // about 53 updates instead of 60.
        Assert.InRange(probe.Seed - start, 6 * rate - 1, 6 * rate + 1);
    }

    [Fact]
    public void Added_latency_delays_calls_and_loss_spares_reliable_ones()
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2 }, "a", "b");
        var sender = SceneView(clients[0], 810);
        var receiver = SceneView(clients[1], 810);
        clients[1].AddedLatencyMs = 150;
        // A chance of 1 loses every unreliable message to this client, so the twenty calls can
        // arrive only by being reliable.
        clients[1].UnreliableLossChance = 1;
        // Taken from the bed's stepped clock, so the measured delay counts frames and does not
        // depend on the machine's speed.
        var sent = bed.Clock.GetTimestamp();
        for (var i = 0; i < 20; i++)
            sender.GetComponent<PhotonView>()!.RPC("Ping", RpcTarget.Others);
        bed.Pump(() => receiver.Calls.Count == 20, "every reliable call arrives");
        // The rest beyond the added latency is the frames' send and poll stages.
        Assert.InRange(bed.Clock.GetElapsedTime(sent).TotalMilliseconds, 150, 200);
    }
}
