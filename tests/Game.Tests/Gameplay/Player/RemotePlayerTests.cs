/*
 * Plays a multiplayer room out in one process: the game's static PhotonNetwork client creates the
 * room, and separate RoomClient objects stand for the other player and, when needed, a stranger.
 * The nested Room fixture connects them, has the peer raise the spawn event and waits until the
 * game has built the peer's body. Tests then send remote calls as the owner through Send or as an
 * outsider through Forge, and compare the state of the receiving body. Delivery is asynchronous,
 * so each step pumps until a visible effect appears before anything is asserted.
 */
using System.Numerics;
using Assets.DataModels;
using Engine;
using Platform.Rooms;
using QuickType;

namespace Game.Tests.Multiplayer;

/// <summary>Two clients in one room on a local room server: the game sees the other player's body built from that
/// player's loadout record and driven by the remote calls the other client sends.</summary>
public sealed class RemotePlayerTests
{
    static void Pump(Func<bool> until, string what) => RoomBed.Pump(until, what, 5000);

    static void Frames(float seconds) => RoomBed.Frames(seconds);

    /// <summary>
    /// The id must match the key in the backend's loadouts and the user id in the spawn event, and
    /// name, level and health agree with that event too.
    /// </summary>
    static ServerPlayerLoadout Loadout() => new()
    {
        PlayerId = "peer",
        Name = "Peer",
        PlayerLevel = 7,
        HP = 1200,
        PrimaryWeapon = new ServerPlayerLoadoutPart { Name = "Falcon" },
        SecondaryWeapon = new ServerPlayerLoadoutPart { Name = "Sidekick" },
        Mask = new ServerPlayerLoadoutPart { Name = "Mask_Clown" },
        Armor = new ServerPlayerLoadoutPart { Name = "Armor_Light" },
    };

    /// <summary>
    /// Holds a connected two-player room for one test. The constructor returns only when the peer's
    /// body stands in the match with both weapons, so tests can use Body straight away. Static game
    /// state is changed here and put back or cleared in Dispose, so create it with a using.
    /// </summary>
    sealed class Room : IDisposable
    {
        readonly RoomBed bed = new();
        /// <summary>
        /// The send rates are static and outlive the room, so they are read before anything
        /// connects and restored in Dispose.
        /// </summary>
        readonly (int Send, int Serialize) rates = (PhotonNetwork.SendRate, PhotonNetwork.SerializationRate);
        readonly AppSettings settings;
        /// <summary>
        /// Keyed by view id, so repeated forged calls on one character reuse a single copy of its
        /// view.
        /// </summary>
        readonly Dictionary<int, PhotonView> forgedViews = [];
        /// <summary>
        /// Stays null until the first forged call; tests that never forge run with two players in
        /// the room.
        /// </summary>
        RoomClient? stranger;

        public Room()
        {
            new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
            ResourceManager.Pool_RagDolls = Engine.Toolkit.Pooling.PoolManager.Create("RagDolls");
            // Stored before the peer spawns, since the game builds his body from this record.
            Backend.Loadouts["peer"] = Loadout();
            Match = new GameObject(MPMatch.ObjectName).AddComponent<MPMatch>();
            MultiplayerManager.Instance.CurrentMatch = Match;
            EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
            settings = new AppSettings { FixedRegion = "eu", AppVersion = "1.0", Server = "127.0.0.1", Port = bed.Host.Port };
            PhotonNetwork.ConnectUsingSettings(settings);
            Peer = new RoomClient(PhotonNetwork.Clock) { AuthValues = RoomBed.SignedIn("peer") };
            Peer.ConnectUsingSettings(settings);
            // Both clients must reach the master server before one can create the room and the
            // other join it.
            Pump(() => PhotonNetwork.NetworkClientState == ClientState.ConnectedToMasterServer && Peer.State == ClientState.ConnectedToMasterServer, "both connect");
            PhotonNetwork.CreateRoom("heist", new RoomOptions { PublishUserId = true, CleanupCacheOnLeave = false });
            Pump(() => PhotonNetwork.InRoom, "the game creates the room");
            Peer.JoinRoom("heist");
            // Waits on both sides: the peer being in the room does not mean that the game's client
            // has already counted him.
            Pump(() => Peer.InRoom && PhotonNetwork.CurrentRoom!.PlayerCount == 2, "the peer joins");
            PeerView = new GameObject("Peer's own character").AddComponent<PhotonView>();
            // Binding the view to the peer's client makes calls on it leave as the peer instead of
            // as the game's own player.
            PeerView.Client = Peer;
            Peer.AllocateViewID(PeerView);
            // Announces the character under the view id just allocated, which is how later calls
            // on PeerView find the body built here. The event goes to the others alone, and is
            // cached in the room so that a later joiner receives it as well.
            Peer.RaiseEvent(PhotonEventHandler.EventCodes.EC_SPAWN_PLAYER,
                new object?[] { MPMatch.ServerPlayerTemplate, new Vector3(3f, 0f, 5f), Quaternion.Identity, PeerView.ViewID, true, "peer", 1200, 30, true, "Peer", 7 },
                new RaiseEventOptions { Receivers = ReceiverGroup.Others, CachingOption = EventCaching.AddToRoomCache }, SendOptions.SendReliable);
            // Two weapons in the inventory show that the loadout has been applied, not merely that
            // the body exists.
            Pump(() => Match.GetPlayer("peer")?.PlayerObject?.GetComponent<InventoryServer>() is { Weapons.Count: 2 }, "the peer's body is built here");
            Body = Match.GetPlayer("peer")!.PlayerObject!.GetComponent<InventoryServer>()!;
        }

        public MatchmakingBackend Backend => bed.Backend;

        public MPMatch Match { get; }

        public RoomClient Peer { get; }

        public PhotonView PeerView { get; }

        public InventoryServer Body { get; }

        public IEnumerable<string> Errors => bed.Errors;

        public void Send(string call, params object?[] arguments)
        {
            // Sent to the others, so the peer does not run his own call; flushing at once spares
            // the test from waiting for the peer's next send.
            PeerView.RPC(call, RpcTarget.Others, arguments);
            Peer.SendAllOutgoingCommands();
        }

        /// <summary>A third player in the room, who owns neither character, makes a call on the view of one.</summary>
        public void Forge(int viewId, string call, params object?[] arguments)
        {
            // The stranger's view takes the same id as the real character's, so the call reaches
            // that character while its sender is somebody else. The receiving client can tell the
            // two apart by the sender.
            if (!forgedViews.TryGetValue(viewId, out var view))
            {
                view = forgedViews[viewId] = new GameObject("Stranger's copy of " + viewId).AddComponent<PhotonView>();
                view.Client = Stranger();
                view.ViewID = viewId;
            }
            view.RPC(call, RpcTarget.Others, arguments);
            view.Client.SendAllOutgoingCommands();
        }

        RoomClient Stranger()
        {
            if (stranger is not null)
                return stranger;
            stranger = new RoomClient(PhotonNetwork.Clock) { AuthValues = RoomBed.SignedIn("stranger") };
            stranger.ConnectUsingSettings(settings);
            Pump(() => stranger.State == ClientState.ConnectedToMasterServer, "the stranger connects");
            stranger.JoinRoom("heist");
            // The game and the peer must both know the third player before he makes a call, so the
            // wait covers their player counts as well as his own join.
            Pump(() => stranger.InRoom && PhotonNetwork.CurrentRoom!.PlayerCount == 3 && Peer.CurrentRoom!.PlayerCount == 3, "the stranger joins");
            return stranger;
        }

        /// <summary>This client's own player, with his body on the peer's screen.</summary>
        public (PlayerControl Control, InventoryServer BodyOnPeer) LocalPlayerSeenByPeer()
        {
            // Builds both ends by hand: the local player with his sender, and a server-template
            // body tied to the peer's client. The two views share one id, so a call made on the
            // local view lands on that body.
            var player = new GameObject("Player");
            var view = player.AddComponent<PhotonView>();
            PhotonNetwork.AllocateViewID(view);
            player.AddComponent<ClientPlayerSendInfo>();
            var control = player.AddComponent<PlayerControl>();
            ResourceManager.PlayerGameObject = player;
            var body = EngineObject.Instantiate(Resources.Load<GameObject>(MPMatch.ServerPlayerTemplate)!);
            var bodyView = body.GetComponent<PhotonView>()!;
            // The client is assigned before the id, the same order as in Forge, so the id is taken
            // on the peer's side.
            bodyView.Client = Peer;
            bodyView.ViewID = view.ViewID;
            // The sender publishes LocalView once it has started, so frames must run before a test
            // may use it.
            Pump(() => ClientPlayerSendInfo.LocalView.Exists(), "the local sender starts");
            Assert.Same(view, ClientPlayerSendInfo.LocalView);
            return (control, body.GetComponent<InventoryServer>()!);
        }

        public void Dispose()
        {
            // The extra clients go first and the bed, which holds the server they talk to, goes
            // last.
            stranger?.Dispose();
            Peer.Dispose();
            (PhotonNetwork.SendRate, PhotonNetwork.SerializationRate) = rates;
            EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
            ResourceManager.PlayersInventoryScripts = null;
            bed.Dispose();
        }
    }

    [Fact]
    public void The_other_players_body_wears_his_loadout_and_switches_shoots_and_dies_on_his_calls()
    {
        using var room = new Room();
        var body = room.Body;
        Assert.False(body.GetComponent<PhotonView>()!.IsMine);
        Assert.Equal(("Peer", 7, 1200, "peer"), (body.Name, body.Level, body.Health, body.UserId));
        Assert.Equal(["Falcon", "Sidekick"], body.Weapons.Select(w => w.name));
        Assert.Same(body.Weapons[0], body.CurrentWeapon);
        Assert.Equal(("Mask_Clown", "Armor_Light"), (body.Mask!.name, body.Armor!.name));
        Assert.False(body.HealthBar.Exists());

        room.Send("ChangeWeapon");
        Pump(() => body.SwitchingInProgress, "the change starts");
        // Long enough for the switch to finish, so the index has moved from 0 to 1 and the
        // in-progress flag has dropped.
        Frames(0.7f);
        Assert.Equal((1, false), (body.CurrentWeaponIndex, body.SwitchingInProgress));
        Assert.Same(body.Weapons[1], body.CurrentWeapon);
        room.Send("ChangeWeapon");
        // With two weapons the index wraps: 0 to 1 on the first call, back to 0 on the second.
        Pump(() => body.CurrentWeaponIndex == 0, "the second change brings the primary back");

        // Start and stop leave back to back, like a quick tap; the tap must still give one shot,
        // not zero.
        room.Send("StartShoot");
        room.Send("StopShoot");
        Pump(() => body.CurrentWeapon!.ShootCounter > 0, "one shot of the tap");
        // Half a second more would expose a weapon that kept firing after the stop.
        Frames(0.5f);
        Assert.Equal(1, body.CurrentWeapon!.ShootCounter);

        // Health and regeneration travel in thousandths, so 500 becomes a fill of 0.5; the armour
        // figure is kept as sent, 250.
        room.Send("SetHp", (short)500, (short)0, (short)250);
        Pump(() => body.HpFill < 1f, "the health arrives");
        Assert.Equal((0.5f, 0f, 250f), (body.HpFill, body.RegenFill, body.ArmorFillOverNetwork));

        room.Send("IsDead", 100f, Vector3.UnitX);
        Pump(() => !body.gameObject.activeSelf, "the body falls");
        // The body is switched off and a ragdoll takes its place, so the mask and armour are
        // looked for on the ragdoll.
        var ragdoll = GameObject.FindObjectOfType<PlayerRagdollNew>()!;
        Assert.Contains(ragdoll.GetComponentsInChildren<Transform>(), t => t.name == "Mask_Clown");
        Assert.Contains(ragdoll.GetComponentsInChildren<Transform>(), t => t.name == "Armor_Light");
        Assert.True(body.IsDead);
        Assert.Empty(room.Errors);
    }

    [Fact]
    public void An_unaimed_start_fires_after_0_4_s_and_an_aimed_one_at_once()
    {
        using var room = new Room();
        var weapon = room.Body.CurrentWeapon!;

        room.Send("StartShoot");
        Pump(() => room.Body.IsInvoking(nameof(InventoryServer.StartShootWithWeapon)), "the start arrives");
        // 0.3 s stays short of the 0.4 s delay, so the counter must still be 0.
        Frames(0.3f);
        Assert.Equal(0, weapon.ShootCounter);
        Pump(() => weapon.ShootCounter > 0, "the delayed shot");
        room.Send("StopShoot");
        // Waits for the end check and the bullet count to clear, so that nothing left from the
        // first burst can pass for the aimed shot.
        Pump(() => !room.Body.IsInvoking(nameof(InventoryServer.CheckForEndShoot)) && weapon.GetNumberOfShootBullets() == 0, "the stop");

        room.Send("StartAim");
        Pump(() => room.Body.Character!.AimControlPlayer!.AimWeight > 0.9f, "the aim arrives");
        room.Send("StartShoot");
        // Accepts a pending start or a shot already fired, because an aimed start may fire before
        // the pump next looks.
        Pump(() => room.Body.IsInvoking(nameof(InventoryServer.StartShootWithWeapon)) || weapon.GetNumberOfShootBullets() > 0, "the aimed start");
        var start = Time.time;
        Pump(() => weapon.GetNumberOfShootBullets() > 0, "the aimed shot");
        // The 0.1 s limit lies well under the 0.4 s of an unaimed start, so the two cases cannot
        // be confused.
        Assert.True(Time.time - start < 0.1f, "an aimed start fires at once");
    }

    [Fact]
    public void A_strangers_SetHp_on_a_players_character_changes_neither_screen_and_is_refused_while_his_own_lands()
    {
        using var room = new Room();
        var (control, bodyOnPeer) = room.LocalPlayerSeenByPeer();
        var viewId = ClientPlayerSendInfo.LocalView!.ViewID;
        var health = control.Health;

        // If accepted, this would drop the health fill to 1 / 1000 = 0.001, which is easy to tell
        // from the full 1.
        room.Forge(viewId, "SetHp", (short)1, (short)0, (short)0);
        // Waiting for the refusal count proves that the call arrived; without it the unchanged
        // fills could just mean it was still on its way.
        Pump(() => room.Peer.RefusedRemoteCalls == 1, "the peer refuses the stranger's call");
        Assert.Equal((1f, 1f), (bodyOnPeer.HpFill, bodyOnPeer.RegenFill));
        Assert.Equal(health, control.Health);

        ClientPlayerSendInfo.Local!.SendHpFill(0.5f, 0.5f, 0f);
        Pump(() => bodyOnPeer.HpFill < 1f, "the player's own call arrives");
        Assert.Equal(0.5f, bodyOnPeer.HpFill, 3);
        // The count stays at 1, so the owner's call on the same view was not refused.
        Assert.Equal(1, room.Peer.RefusedRemoteCalls);
    }

    [Fact]
    public void Calls_on_a_players_body_count_only_from_him_and_his_weapons_only_from_the_configuration()
    {
        using var room = new Room();
        var body = room.Body;
        var viewId = room.PeerView.ViewID;
        // Kestrel is the one primary weapon configured. The table is static, so the test sets it
        // back to null at the end.
        MetaData.Cards_Weapon_Primary = new Dictionary<string, Card> { ["Kestrel"] = new Card() };
        (string Call, object?[] Arguments)[] calls =
        [
            ("SetHp", [(short)500, (short)0, (short)250]),
            ("TurnOnBag", []),
            ("SetProtectionGlowStatus", [true, "peer"]),
            ("LoadNewWeapon", ["Kestrel", 0, Array.Empty<string>(), "", 1, "Common"]),
            ("SetWeapon", [(short)1, (short)viewId]),
            ("StartDownMode", ["Peer", viewId]),
            ("IsDead", [100f, Vector3.UnitX]),
        ];
        // Reads one value for each call in the list, in the same order, and is evaluated afresh
        // whenever it is invoked. A call that slips through therefore changes its own element.
        var state = () => (body.HpFill, body.Bag!.activeSelf, body.IsProtected, body.Weapons[0].name, body.CurrentWeaponIndex, body.HealButton!.gameObject.activeSelf, body.gameObject.activeSelf);
        var before = state();

        foreach (var (call, arguments) in calls)
            room.Forge(viewId, call, arguments);
        Pump(() => PhotonNetwork.Client.RefusedRemoteCalls == calls.Length, "every stranger's call is refused");
        Assert.Equal(before, state());

        // The owner may load weapons, yet this name is missing from the configured cards; it does
        // not appear among the weapons below, nor is it counted as a refused call.
        room.Send("LoadNewWeapon", "Rocket Of Doom", 0, Array.Empty<string>(), "", 1, "Common");
        // The death call comes last in the list and is left out here, since it would switch the
        // body off before the other effects could be read.
        foreach (var (call, arguments) in calls.SkipLast(1))
            room.Send(call, arguments);
        // The heal button belongs to the down call, the last one sent, so seeing it means the
        // earlier calls have been handled too.
        Pump(() => body.HealButton!.gameObject.activeSelf, "the player's own calls arrive");
        Assert.Equal((0.5f, true, true, "Kestrel", 1, true, true), state());
        Assert.Equal(["Kestrel", "Sidekick"], body.Weapons.Select(w => w.name));
        room.Send("IsDead", 100f, Vector3.UnitX);
        Pump(() => !body.gameObject.activeSelf, "his own death call lands");
        Assert.Equal(calls.Length, PhotonNetwork.Client.RefusedRemoteCalls);
        MetaData.Cards_Weapon_Primary = null;
    }

    // The team-mate's ring for this player reads the body's fills: they follow each change of his health and armour
    // and come back full when he respawns.
    [Fact]
    public void The_local_players_health_rings_go_out_on_his_own_network_view_to_his_body_on_the_other_client()
    {
        using var room = new Room();
        var player = new GameObject("Player");
        var view = player.AddComponent<PhotonView>();
        PhotonNetwork.AllocateViewID(view);
        player.AddComponent<ClientPlayerSendInfo>();
        var control = player.AddComponent<PlayerControl>();
        // Disabled so that the control's own frame loop does not alter the health and armour the
        // test sets.
        control.enabled = false;
        (control.Health, control.Armor) = (1000f, 400f);
        ResourceManager.PlayerGameObject = player;
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        ResourceManager.PlayerContainer.PlayerControlSc = control;
        new GameObject("Health").AddComponent<HUDHealthControl>();
        var body = EngineObject.Instantiate(Resources.Load<GameObject>(MPMatch.ServerPlayerTemplate)!);
        var bodyView = body.GetComponent<PhotonView>()!;
        bodyView.Client = room.Peer;
        bodyView.ViewID = view.ViewID;
        Pump(() => ClientPlayerSendInfo.LocalView.Exists(), "the local sender starts");
        Assert.Same(view, ClientPlayerSendInfo.LocalView);
        var mine = body.GetComponent<InventoryServer>()!;

        control.Health = 500f;
        Pump(() => mine.HpFill == 0.5f, "the halved health arrives");
        // Armour goes out in thousandths of 400: the full 400 arrives as 1000, and the 100 set
        // next arrives as 250.
        Assert.Equal((0.5f, 1000f), (mine.RegenFill, mine.ArmorFillOverNetwork));
        (control.Health, control.Armor) = (250f, 100f);
        Pump(() => mine.HpFill == 0.25f, "the next hit arrives");
        Assert.Equal((0.25f, 250f), (mine.RegenFill, mine.ArmorFillOverNetwork));

        control.ResetHpOnRespawn();
        Pump(() => mine.HpFill == 1f, "the respawn fills the ring");
        Assert.Equal((1f, 1000f), (mine.RegenFill, mine.ArmorFillOverNetwork));
    }

    /// <summary>
    /// 12.39 m gives 123.9 tenths, sent as 123 and read as 12.3; the negative case gives -123, not
    /// -124. 3300 m gives 33000, beyond the 16-bit maximum of 32767, so it wraps to 33000 - 65536 =
    /// -32536 instead of being clamped. NaN is sent as 0.
    /// </summary>
    [Theory]
    [InlineData(12.39f, 123, 12.3f)]
    [InlineData(-12.39f, -123, -12.3f)]
    [InlineData(3300f, -32536, -3253.6f)]
    [InlineData(float.NaN, 0, 0f)]
    public void A_stream_value_travels_as_tenths_truncated_toward_zero_in_16_bits(float metres, short sent, float read)
    {
        Assert.Equal(sent, ClientPlayerSendInfo.Encode(metres));
        Assert.Equal(read, ClientPlayerSendInfo.Decode(sent), 3);
    }

    [Fact]
    public void The_other_players_stream_moves_his_body_and_sets_its_aim_and_camera_targets()
    {
        using var room = new Room();
        var own = room.PeerView.gameObject;
        // These components on the peer's own object write the stream; the body in the game reads
        // it under the same view id.
        own.AddComponent<PhotonTransformView>();
        own.AddComponent<PhotonAnimatorView>();
        own.AddComponent<ClientPlayerSendInfo>();
        own.transform.position = new Vector3(12.39f, 1f, -12.39f);

        var aim = room.Body.Character!.AimControlPlayer!;
        Pump(() => aim.TargetGoal != Vector3.Zero, "the first stream update arrives");
        // The extra second lets the body settle at the owner's position after the first update.
        Frames(1f);

        // The targets pass through the tenths encoding, so 12.39 arrives as 12.3 and -12.39 as
        // -12.3.
        Assert.Equal(new Vector3(12.3f, 1f, -12.3f), aim.TargetGoal);
        Assert.Equal(new Vector3(12.3f, 1f, -12.3f), room.Body.CamTarget);
        Assert.Equal(new Vector3(0f, 0f, 1f), room.Body.CamTargetRot);
        // The body's position is not cut to tenths: an error of 0.09 on an axis would break the
        // 0.05 limit.
        Assert.True(Vector3.Distance(new Vector3(12.39f, 1f, -12.39f), room.Body.transform.position) < 0.05f, "the body follows the owner's transform");
    }
}
