using Engine;
using Platform.Rooms;
using RoomServer;
using static Game.Tests.Multiplayer.RoomBed;

namespace Game.Tests.Multiplayer;

/// <summary>The master-client monitor of a non-master game client in a room another player masters, on stepped time.</summary>
public sealed class MasterClientMonitorTests
{
    /// <summary>The master's side: it answers pings as a live master does, and broadcasts the ping it is told.</summary>
    sealed class Master(RoomClient client, RoomServerHost host) : IOnEventCallback
    {
        public bool Answers { get; set; } = true;

        /// <summary>Whether a player asked this side for the master role.</summary>
        public bool Asked { get; private set; }

        public void OnEvent(EventData photonEvent)
        {
            Asked |= photonEvent.Code == PhotonEventHandler.EventCodes.EC_REQUEST_MASTER_CLIENT;
            if (photonEvent.Code == 37 && Answers)
                client.RaiseEvent(39, photonEvent.CustomData, new RaiseEventOptions { TargetActors = [photonEvent.Sender] }, SendOptions.SendReliable);
        }

        /// <summary>Pings the master and has the room service pass the ping on, with no frame run meanwhile.</summary>
        public void Ping()
        {
            client.RaiseEvent(37, new object?[] { 0L }, new RaiseEventOptions { Receivers = ReceiverGroup.MasterClient }, SendOptions.SendReliable);
            client.SendAllOutgoingCommands();
            host.Pump();
        }

        public void Broadcast(int ping) =>
            client.RaiseEvent(36, new object?[] { client.LocalPlayer, ping }, new RaiseEventOptions { Receivers = ReceiverGroup.All }, SendOptions.SendReliable);
    }

    static (RoomBed Bed, Master Master) InPeersRoom()
    {
        var bed = new RoomBed();
        var peer = bed.Peer("master");
        var master = new Master(peer, bed.Host);
        peer.AddCallbackTarget(master);
        // A match keeps a cut player's seat, so he can come back into it.
        peer.CreateRoom("match", new RoomOptions { MaxPlayers = 2, PlayerTtl = 60000, PublishUserId = true });
        Pump(() => peer.InRoom, "the master creates the room");
        ConnectTheGame(bed);
        PhotonNetwork.JoinRoom("match");
        Pump(() => PhotonNetwork.InRoom, "the game joins");
        new GameObject("MasterClientMonitor").AddComponent<MasterClientMonitor>();
        return (bed, master);
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(50, false)]
    public void A_master_clearly_slower_than_this_client_loses_the_role(int slower, bool takesRole)
    {
        var (bed, master) = InPeersRoom();
        using var _ = bed;
        // Both broadcast every 3 s; after three each the records count, and the master gets 2 s to answer the request.
        // The room server times the unanswered request by its own clock, which the frames step.
        Broadcasting(12f, () => PhotonNetwork.GetPing() + slower, master, until: () => PhotonNetwork.IsMasterClient);

        Assert.Equal(takesRole, PhotonNetwork.IsMasterClient);
    }

    // A ping that comes in after the master asked to pass the role, but before the switch, is not answered: the room
    // service refuses a master's answer that reaches it after the switch.
    [Fact]
    public void A_master_that_hands_the_role_over_no_longer_answers_pings_as_the_master()
    {
        var (bed, master) = InPeersRoom();
        using var _ = bed;
        master.Answers = false;
        Pump(() => PhotonNetwork.IsMasterClient, "the silent master loses the role", 12000);
        var peer = PhotonNetwork.PlayerListOthers.Single();
        var monitor = GameObject.FindObjectOfType<MasterClientMonitor>()!;
        var refused = bed.Host.Statistics.RefusedRequests;

        // The peer's ping is on its way when the role is passed to him.
        master.Ping();
        monitor.HandOver(peer);
        Pump(() => !PhotonNetwork.IsMasterClient, "the role moves to the peer");
        Frames(0.5f);

        Assert.Equal(refused, bed.Host.Statistics.RefusedRequests);
    }

    [Fact]
    public void A_client_whose_five_pings_go_unanswered_takes_the_role_itself()
    {
        var (bed, master) = InPeersRoom();
        using var _ = bed;
        master.Answers = false;
        Pump(() => PhotonNetwork.IsMasterClient, "the silent master loses the role");
        Frames(1f);

        Assert.Contains(bed.Log, l => l.Text == "<color=green>PingMasterClient->Starting to ping the masterclient</color>");
        Assert.Contains(bed.Log, l => l.Text == "<color=red>PingMasterClient->Stopping to ping the masterclient</color>");
    }

    // Counted, the pings that could not leave while the link was cut would fill the window, and a master slow to answer
    // just after the rejoin would lose the role on a few unanswered pings; the room service, which never saw the
    // others, would refuse the take-over.
    [Fact]
    public void Pings_that_could_not_leave_while_the_link_was_cut_count_nothing_against_the_master()
    {
        var (bed, master) = InPeersRoom();
        using var _ = bed;
        var refused = bed.Host.Statistics.RefusedRequests;

        // Four pings fail, then the master is silent for four more, fewer than the five a take-over takes.
        PhotonNetwork.Client.CutLink();
        Broadcasting(2f, PhotonNetwork.GetPing, master);
        PhotonNetwork.Client.RestoreLink();
        Assert.True(PhotonNetwork.ReconnectAndRejoin());
        Pump(() => PhotonNetwork.InRoom, "the game is back in the room");
        master.Answers = false;
        Broadcasting(2f, PhotonNetwork.GetPing, master);

        Assert.False(PhotonNetwork.IsMasterClient, "the game took the role from a master that answers");
        Assert.Equal(refused, bed.Host.Statistics.RefusedRequests);
    }

    // After a long load the frames catch up with the clock: seconds of frame time pass while the clock stands still. The
    // pings leave before any answer can come back, and the master's last broadcast looks old; the master is not silent.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_the_frames_catch_up_with_the_clock_a_master_that_answers_and_broadcasts_keeps_the_role(bool recordsFilled)
    {
        var (bed, master) = InPeersRoom();
        using var _ = bed;
        // A little slower than the game, not enough to lose the role.
        if (recordsFilled)
            Broadcasting(7f, () => PhotonNetwork.GetPing() + 20, master);

        for (var i = 0; i < 10; i++)
            Runtime.Tick(0.5f);
        Frames(4f);

        Assert.False(PhotonNetwork.IsMasterClient, "the game took the role from a master that answers");
        Assert.False(master.Asked, "the game asked a master that broadcasts for the role");
    }

    // What the other player broadcast before he took the role, slow while he loaded or stalled, does not hand it
    // straight back: the new master is judged on what he broadcasts from then on.
    [Fact]
    public void A_player_handed_the_role_is_judged_only_on_the_pings_he_broadcasts_from_then_on()
    {
        using var bed = new RoomBed();
        GameCreatesTheRoom(bed);
        var peer = bed.Peer("peer");
        var other = new Master(peer, bed.Host);
        peer.AddCallbackTarget(other);
        peer.JoinRoom("match");
        Pump(() => peer.InRoom && PhotonNetwork.PlayerListOthers.Length == 1, "the peer joins");
        var monitor = new GameObject("MasterClientMonitor").AddComponent<MasterClientMonitor>();

        Broadcasting(7f, () => PhotonNetwork.GetPing() + 200, other);
        monitor.HandOver(PhotonNetwork.PlayerListOthers[0]);
        Pump(() => !PhotonNetwork.IsMasterClient, "the role moves to the peer");
        Broadcasting(5f, () => PhotonNetwork.GetPing(), other);

        Assert.False(other.Asked, "the game asked for the role back on the pings from before the switch");
        Assert.False(PhotonNetwork.IsMasterClient);
    }

    static void ConnectTheGame(RoomBed bed)
    {
        PhotonNetwork.ConnectUsingSettings(new AppSettings
        {
            FixedRegion = "eu", AppVersion = "1.0", Server = "127.0.0.1", Port = bed.Host.Port,
            AppIdRealtime = PhotonServerSettingsHelper.GetServerSettings().AppIdRealtime,
        });
        Pump(() => PhotonNetwork.IsConnectedAndReady, "the game connects");
    }

    static void GameCreatesTheRoom(RoomBed bed)
    {
        ConnectTheGame(bed);
        PhotonNetwork.CreateRoom("match", new RoomOptions { MaxPlayers = 2, PublishUserId = true });
        Pump(() => PhotonNetwork.InRoom, "the game creates the room");
    }

    // Frames for the given seconds, the other side broadcasting the given ping every 3 s as a monitor does.
    static void Broadcasting(float seconds, Func<int> ping, Master other, Func<bool>? until = null)
    {
        for (var elapsed = 0f; elapsed < seconds && until?.Invoke() != true; elapsed += 3f)
        {
            other.Broadcast(ping());
            Frames(MathF.Min(3f, seconds - elapsed));
        }
    }

    [Fact]
    public void A_master_that_hands_the_role_on_leaves_the_pings_in_flight_unanswered()
    {
        using var bed = new RoomBed();
        GameCreatesTheRoom(bed);
        var monitor = new GameObject("MasterClientMonitor").AddComponent<MasterClientMonitor>();
        var peer = bed.Peer("peer");
        peer.JoinRoom("match");
        Pump(() => peer.InRoom && PhotonNetwork.PlayerListOthers.Length == 1, "the peer joins");

        // The peer's ping reaches the game just before the game hands the role to him.
        peer.RaiseEvent(PhotonEventHandler.EventCodes.EC_PING_MASTER_CLIENT, new object?[] { 0L }, new RaiseEventOptions { Receivers = ReceiverGroup.MasterClient },
            SendOptions.SendReliable);
        peer.SendAllOutgoingCommands();
        bed.Host.Pump();
        monitor.SetNewMaster(PhotonNetwork.PlayerListOthers[0], true);
        Pump(() => !PhotonNetwork.IsMasterClient, "the role moves to the peer");
        Frames(0.3f);

        Assert.Equal(0, bed.Host.Statistics.RefusedRequests);
    }
}
