/*
 * Runs the multiplayer layer against a local room host with real clients, and in bare engine
 * sandboxes where no server is needed. In the networked cases the game's own client and a peer
 * from the bed share a room, and each step pumps frames until its effect is seen, since a request
 * only starts work that finishes in later frames. The proxy, manager, spawner and event registry
 * are reached through static instances, so each case opens a bed or sandbox of its own and
 * disposes it at the end. The remaining cases check room states, error texts and the parsing of
 * the loadout answer.
 */
using System.Numerics;
using Engine;
using Engine.SceneManagement;
using Platform.Rooms;
using QuickType;
using static Game.Tests.Multiplayer.RoomBed;

namespace Game.Tests.Multiplayer;

/// <summary>The manager and room facade, the callback proxy and the raised-event registry, the spawner and the loadout record.</summary>
public sealed class MultiplayerFacadeTests
{
    /// <summary>
    /// The room keeps events raised with these options and replays them to a player who joins
    /// later. Without the cache option the spawns raised before the game connects would reach
    /// nobody.
    /// </summary>
    static readonly RaiseEventOptions Cached = new() { Receivers = ReceiverGroup.Others, CachingOption = EventCaching.AddToRoomCache };

    /// <summary>
    /// One list serves both as the signal each wait looks for and as the record compared at the
    /// end, so a callback that comes twice, or out of turn, fails the last comparison even when
    /// every wait succeeded.
    /// </summary>
    [Fact]
    public void Two_clients_connect_create_and_join_and_the_proxy_reports_each_callback_in_order()
    {
        using var bed = new RoomBed();
        var heard = new List<string>();
        var proxy = PunMonobehaviourProxy.Instance;
        proxy.OnConnectedToMasterCallback += () => heard.Add("master");
        proxy.OnCreatedRoomCallback += () => heard.Add("created");
        proxy.OnJoinedRoomCallback += () => heard.Add("joined");
        proxy.OnPlayerEnteredRoomCallback += p => heard.Add("entered:" + p.UserId);
        proxy.OnPlayerPropertiesUpdateCallback += (p, _) => heard.Add("properties:" + p.UserId);
        proxy.OnPlayerLeftRoomCallback += p => heard.Add("left:" + p.UserId);
        proxy.OnClientPlayerLeftRoomCallback += () => heard.Add("left room");
        proxy.OnDisconnectedCallback += c => heard.Add("disconnected:" + c);

        // The manager only brings the room object as far as the master server here. The wait on
        // its state must come before CreateRoom, because a room can't be created until the client
        // is connected.
        var room = MultiplayerManager.Instance.ConnectToServerAndCreateRoom("eu");
        Pump(() => room.GetState is ConnectedToMasterState, "the game connects");
        Assert.Equal(("eu", "Game"), (room.RoomData!.Region, PhotonNetwork.NickName));
        // PublishUserId lets clients in the room see each other's user ids; the entries such as
        // "entered:peer" and the id list checked below depend on it.
        PhotonNetwork.CreateRoom("heist", new RoomOptions { MaxPlayers = 2, PublishUserId = true });
        Pump(() => PhotonNetwork.InRoom, "the game creates the room");
        var peer = bed.Peer("peer");
        peer.JoinRoom("heist");
        // The game may hear of the peer before the peer hears its own join: a property set before then goes nowhere.
        Pump(() => heard.Contains("entered:peer") && peer.InRoom, "the peer joins");
        peer.LocalPlayer.SetCustomProperties(new Hashtable { ["MPMR"] = 0.5f });
        Pump(() => heard.Contains("properties:peer"), "the peer's property arrives");
        Assert.Equal(["game", "peer"], room.GetPlayerIDS());
        Assert.Equal((2, true), (room.NrActiveUsers, true));
        peer.LeaveRoom(false);
        Pump(() => heard.Contains("left:peer"), "the peer leaves");
        PhotonNetwork.LeaveRoom(false);
        Pump(() => heard.Contains("left room"), "the game leaves");
        PhotonNetwork.Disconnect();
        Pump(() => heard.Contains("disconnected:DisconnectByClientLogic"), "the game disconnects");

        // "master" stands twice because leaving a room takes the client back to the master server,
        // which raises the connected callback again before the disconnect is reported.
        Assert.Equal(["master", "created", "joined", "entered:peer", "properties:peer", "left:peer", "left room", "master", "disconnected:DisconnectByClientLogic"], heard);
        Assert.IsType<DisconnectedState>(room.GetState);
        Assert.Contains(bed.Log, l => l.Text == "PunMonobehaviourProxy:OnCreatedRoom");
        Assert.Contains(bed.Log, l => l.Text.StartsWith("PunMonobehaviourProxy:OnPlayerEnteredRoom:#02 'peer'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three spawns are cached before the game joins, and only the first may become an object. The
    /// others each break one rule: a view id outside the sender's block, and a template that other
    /// players may not create. Each refusal must also leave its reason in the log.
    /// </summary>
    [Fact]
    public void A_late_joiner_creates_the_cached_spawn_at_its_recorded_place_and_view_id_and_refuses_forged_ones()
    {
        using var bed = new RoomBed();
        _ = PhotonGameobjectSpawner.Instance;
        var peer = bed.Peer("peer");
        // The peer creates the room, so it is actor 1. View ids come in blocks of a thousand per
        // actor: 1005 lies in its own block, while 2005 belongs to actor 2.
        peer.CreateRoom("heist", new RoomOptions { MaxPlayers = 2, PublishUserId = true, CleanupCacheOnLeave = false });
        Pump(() => peer.InRoom, "the peer creates the room");
        var place = new Vector3(4f, 0f, 9f);
        var turn = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        // The payload is read by position: template, place, rotation, view id, then a flag. The
        // spawner casts by this order, so both sides must change together.
        peer.RaiseEvent(22, new object?[] { MPMatch.ServerPlayerTemplate, place, turn, 1005, true }, Cached, SendOptions.SendReliable);
        peer.RaiseEvent(22, new object?[] { MPMatch.ServerPlayerTemplate, place, turn, 2005, true }, Cached, SendOptions.SendReliable);
        peer.RaiseEvent(22, new object?[] { "Characters/EnemyRig", place, turn, 1006, true }, Cached, SendOptions.SendReliable);
        // Frames run here so that the peer's events can go out before the game joins; the spawns
        // are meant to arrive from the cache, not live.
        RoomBed.Frames(0.3f);

        PhotonNetwork.ConnectUsingSettings(new AppSettings
        {
            FixedRegion = "eu", AppVersion = "1.0", Server = "127.0.0.1", Port = bed.Host.Port,
            AppIdRealtime = PhotonServerSettingsHelper.GetServerSettings().AppIdRealtime,
        });
        Pump(() => PhotonNetwork.IsConnectedAndReady, "the game connects");
        PhotonNetwork.JoinRoom("heist");
        // Being in the room isn't enough to wait for, as the replayed events are handled
        // separately from the join.
        Pump(() => PhotonNetwork.InRoom && PhotonView.Find(1005).Exists(), "the cached spawn arrives");

        var spawned = PhotonView.Find(1005)!;
        Assert.Equal(place, spawned.transform.position);
        // The dot product of two equal unit quaternions is 1, so the bound leaves room for float
        // rounding on the way through the network.
        Assert.True(Quaternion.Dot(turn, spawned.transform.rotation) > 0.999f);
        Assert.False(PhotonView.Find(2005).Exists());
        Assert.False(PhotonView.Find(1006).Exists());
        Assert.Contains(bed.Log, l => l.Text.Contains("view id 2005 from #1: not in the sender's block"));
        Assert.Contains(bed.Log, l => l.Text.Contains("\"Characters/EnemyRig\" from #1: not a template others may create"));
    }

    /// <summary>Touches the proxy while it is destroyed, as a careless teardown would.</summary>
    sealed class TouchesProxyOnDestroy : Behaviour
    {
        /// <summary>
        /// Reading Instance is enough to create a proxy when none exists, so this makes one in the
        /// middle of a teardown.
        /// </summary>
        protected override void OnDestroy() => _ = PunMonobehaviourProxy.Instance;
    }

    /// <summary>
    /// A proxy made during teardown is bound to the client that is going away. If it survived the
    /// reset, callbacks of the next client would never reach its subscribers, so the instance seen
    /// in the second sandbox must hold the current client.
    /// </summary>
    [Fact]
    public void After_a_reset_the_proxy_hears_the_new_client_even_when_the_teardown_made_one_for_the_old()
    {
        using (new TestSupport.EngineSandbox())
        {
            // The proxy's scene is torn down first; a scene loaded after it then makes a new one.
            _ = PunMonobehaviourProxy.Instance;
            SceneManager.Register(1, "Scene_Teardown", _ => new GameObject("teardown").AddComponent<TouchesProxyOnDestroy>());
            SceneManager.LoadScene("Scene_Teardown");
            Runtime.Tick(0.02f);
        }
        using var sandbox = new TestSupport.EngineSandbox();

        Assert.Same(PhotonNetwork.Client, PunMonobehaviourProxy.Instance.CallbackClient);
    }

    /// <summary>
    /// Subscribers have to detach when destroyed, yet asking for Instance at that point would
    /// create a fresh proxy. The proxy is destroyed first to force that case, and immediately, so
    /// the lookup by name needs no frame in between.
    /// </summary>
    [Theory]
    [InlineData(typeof(MpLobbyStats))]
    [InlineData(typeof(MasterClientLabel))]
    public void A_subscriber_destroyed_after_the_proxy_makes_no_new_proxy(Type subscriber)
    {
        using var sandbox = new TestSupport.EngineSandbox();
        var holder = new GameObject("subscriber");
        holder.AddComponent(subscriber);
        EngineObject.DestroyImmediate(PunMonobehaviourProxy.Instance.gameObject);
        EngineObject.DestroyImmediate(holder);

        Assert.Null(GameObject.Find("PunMonobehaviourProxy"));
    }

    /// <summary>
    /// Traces the listener list through two dispatches. The repeated add of First is dropped with a
    /// warning, so one event calls it once; the event with code 41 has no listener and adds
    /// nothing.
    /// </summary>
    [Fact]
    public void The_event_registry_calls_listeners_newest_first_once_each_and_warns_on_repeats()
    {
        using var sandbox = new TestSupport.EngineSandbox();
        using var log = new LogCapture();
        var registry = PhotonEventHandler.Instance;
        var calls = new List<string>();
        void First(EventData e) => calls.Add("first");
        // Changes the list while it is being walked: it takes itself out and puts Third in. The
        // running dispatch must still reach First, and must not call Third yet.
        void Second(EventData e)
        {
            calls.Add("second");
            registry.RemoveListener(40, Second);
            registry.AddListener(40, Third);
        }
        void Third(EventData e) => calls.Add("third");

        registry.AddListener(40, First);
        registry.AddListener(40, First);
        registry.AddListener(40, Second);
        registry.OnEvent(new EventData(40, 2, null));
        registry.OnEvent(new EventData(41, 2, null));
        // Second already removed itself during the dispatch, so this removal finds nothing and
        // gives the one expected warning.
        registry.RemoveListener(40, Second);

        Assert.Equal(["second", "first"], calls);
        Assert.Equal(1, log.Messages.Count(l => l == "PhotonEventHandler:Listener already added"));
        Assert.Equal(1, log.Messages.Count(l => l == "PhotonEventHandler:Listener already removed"));
        // The list now holds First and then Third, and newest first gives "third", "first" after
        // the two earlier calls.
        registry.OnEvent(new EventData(40, 2, null));
        Assert.Equal(["second", "first", "third", "first"], calls);
    }

    /// <summary>
    /// Ids count up from 1 in a new sandbox, whether a room is built directly or by the manager.
    /// Callbacks are kept by state type, and a room starts in ConnectToServerState.
    /// </summary>
    [Fact]
    public void Rooms_count_up_keep_their_state_callbacks_per_class_and_deregister_cleanly()
    {
        using var sandbox = new TestSupport.EngineSandbox();
        using var log = new LogCapture();
        var first = new MPRoom(PhotonServerRegion.Best);
        var second = MultiplayerManager.Instance.CreateRoom();
        var calls = 0;
        void Count() => calls++;

        second.RegisterCallbackForState(typeof(RoomErrorState), Count);
        // The starting state doesn't handle errors: the call is only logged and the state stays,
        // so the callback isn't counted here. The count of 1 comes from the SetState that follows.
        second.Error(5);
        second.SetState(new RoomErrorState(second, null, PhotonErrorCode.GenericError));
        second.DeregisterCallbackForState(typeof(RoomErrorState), Count);
        second.DeregisterCallbackForState(typeof(RoomErrorState), Count);
        // Called in the error state, this still stores the match type and the player limit of 4,
        // but the room stays in RoomErrorState.
        second.FindMatch(Enumerations.MultiplayerType.EditorMatchmaking, 4);
        second.RoomData!.DiamondGame = "True";

        Assert.Equal((1, 2), (first.InstanceId, second.InstanceId));
        Assert.IsType<ConnectToServerState>(first.GetState);
        Assert.Equal(1, calls);
        Assert.Contains("Error not implemented in ConnectToServerState", log.Messages);
        Assert.Contains("DeregisterCallbackForState:Could not find any callbacks for RoomErrorState", log.Messages);
        Assert.Equal((Enumerations.MultiplayerType.EditorMatchmaking, (byte)4, true), (second.MultiplayerType, second.RoomOptions.MaxPlayers, second.RoomOptions.IsVisible));
        Assert.IsType<RoomErrorState>(second.GetState);
        Assert.Empty(second.GetPlayerIDS());
        // The DiamondGame text set above doesn't by itself make IsDiamondMatch true.
        Assert.False(new JoinFriendsRoomState(second).GetType() is null || second.IsDiamondMatch);
    }

    /// <summary>
    /// A code with a text of its own shows just that text, so its suffix is empty; the others show
    /// the default text followed by the number, such as 1001.
    /// </summary>
    [Theory]
    [InlineData(1001, "Photon_Error_Default", "1001")]
    [InlineData(32761, "Photon_Error_Default", "32761")]
    [InlineData(32760, "Photon_Error_32760", "")]
    [InlineData(32765, "Photon_Error_32765", "")]
    public void Error_messages_come_from_the_code_texts_or_the_default_text_and_the_code(int code, string key, string suffix)
    {
        using var sandbox = new TestSupport.EngineSandbox();
        LocalizationController.LoadDataFromFile();
        Assert.Equal(LocalizationController.GetTextValue(key) + suffix, PhotonErrorCode.GetErrorMessage(code));
        // Checks the key itself, since the comparison above could also hold if both sides got the
        // same answer for a missing key.
        Assert.True(LocalizationController.AllEntriesDictionary!.ContainsKey(key));
    }

    /// <summary>
    /// An answer without the loadout gives a null record instead of an exception. In the full
    /// answer the level of 3000000000 is above the int limit of 2147483647 and so needs a long, an
    /// empty attachment array stays an array of length 0, and the unknown "Extra" is ignored.
    /// </summary>
    [Theory]
    [InlineData("""{"Other":1}""", null, null, 0L)]
    [InlineData("""{"ServerPlayerLoadout":{"PlayerId":"p","PrimaryWeapon":{"Name":"Falcon","CurrentAttachments":[],"Level":3000000000},"Extra":5}}""", "p", 0, 3000000000L)]
    public void The_loadout_record_reads_the_backend_answer(string json, string? playerId, int? attachments, long level)
    {
        var record = ServerPlayersLoadoutParser.FromJson(json).ServerPlayerLoadout;

        Assert.Equal(playerId, record?.PlayerId);
        Assert.Equal(attachments, record?.PrimaryWeapon?.CurrentAttachments?.Length);
        Assert.Equal(level, record?.PrimaryWeapon?.Level ?? 0L);
        Assert.Null(record?.Mask);
    }
}
