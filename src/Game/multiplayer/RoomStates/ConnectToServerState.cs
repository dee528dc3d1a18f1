/*
 * Points the network settings at a region, connects, and hands the room to the next state once the
 * master server answers. Activate only replays the constructor's arguments into ConnectToServer,
 * which may also be called again on a live state, as RandomMatchmaking does. The connected handler
 * then chooses by the join flag and the multiplayer type, while a disconnect leads to
 * DisconnectedState. Both handlers depend on _room, which Cleanup clears.
 */
using Platform.Rooms;

/// <summary>Connects to the service in the room's region; with the join flag it goes on to join the room once there.</summary>
public class ConnectToServerState : MPRoomState
{
    bool _joinRoomOnConnected;
    readonly string _userId;
    readonly string _clientVersion;
    readonly bool _joinRoom;

    public ConnectToServerState(MPRoom room) : this(room, string.Empty, string.Empty, false)
    {
    }

    public ConnectToServerState(MPRoom room, string userId) : this(room, userId, string.Empty, false)
    {
    }

    public ConnectToServerState(MPRoom room, string userId, string clientVersion, bool joinRoom) : base(room)
    {
        _userId = userId;
        _clientVersion = clientVersion;
        _joinRoom = joinRoom;
    }

    public override void Activate() => ConnectToServer(_room!, _userId, _clientVersion, _joinRoom);

    public override void ConnectToServer(MPRoom room, string userId, string clientVersion, bool joinRoom)
    {
        // Dropping the handlers first keeps a second call on this same state from subscribing them
        // twice, which would run each transition twice for one callback.
        Unsubscribe();
        Proxy.OnConnectedToMasterCallback += OnConnectedToMaster;
        Proxy.OnDisconnectedCallback += OnDisconnected;
        Time.timeScale = 1f;
        _room = room;
        _joinRoomOnConnected = joinRoom;
        // The signed session token of the backend login stays: the room service admits players by it.
        PhotonNetwork.AuthValues = new AuthenticationValues(userId) { Token = PhotonNetwork.AuthValues?.Token ?? string.Empty };
        PhotonNetwork.GameVersion = clientVersion;
        // The region and version are set on a clone, so the object the helper returned keeps its
        // own values.
        var settings = PhotonServerSettingsHelper.GetServerSettings().Clone();
        settings.FixedRegion = FixedRegion(room);
        settings.AppVersion = clientVersion;
        PhotonNetwork.PhotonServerSettings = settings;
        // With a connection already up no new connected callback is due, so the handler is run
        // directly.
        if (PhotonNetwork.IsConnectedAndReady)
            OnConnectedToMaster();
        else
            PhotonNetwork.ConnectUsingSettings();
    }

    static string FixedRegion(MPRoom room)
    {
        // A concrete recorded region wins: "eu" is returned as it is. A null, empty, Best or None
        // region falls through to the first entry of RegionList, which PingMasterServersState
        // orders by ping, and an empty list gives an empty string.
        var region = room.RoomData?.Region;
        if (!string.IsNullOrEmpty(region) && region != PhotonServerRegion.Best && region != PhotonServerRegion.None)
            return region;
        return room.RegionList.FirstOrDefault()?.Code ?? string.Empty;
    }

    void OnConnectedToMaster()
    {
        if (_room is not { } room)
            return;
        Debug.Log("ConnectToServerState:OnConnectedToMaster:" + PhotonNetwork.CloudRegion + ":Called from room " + room.InstanceId);
        room.RoomData ??= new QuickType.MPRoomData();
        // The region really reached is recorded, and FixedRegion prefers it over the ping list on
        // a later connect.
        room.RoomData.Region = PhotonNetwork.CloudRegion;
        if (!_joinRoomOnConnected)
            room.SetState(new ConnectedToMasterState(room));
        else if (IsPublic(room))
            room.SetState(new JoinRoomState(room));
        else if (IsFriends(room))
            room.SetState(new JoinFriendsRoomState(room));
    }

    void OnDisconnected(DisconnectCause cause)
    {
        if (_room is { } room)
            room.SetState(new DisconnectedState(room, cause));
    }

    public override void RandomMatchmaking(MPRoom room)
    {
        // Reconnects within this state with the join flag raised, so arrival leads to a join state
        // instead of ConnectedToMasterState.
        if (!PhotonNetwork.IsConnectedAndReady)
            ConnectToServer(room, MultiplayerManager.Instance.UserId, MultiplayerManager.Instance.ClientVersion, true);
        else
            room.SetState(new JoinRandomRoomState(room));
    }

    /// <summary>
    /// Without a region list the regions are measured first; PingMasterServersState then starts the
    /// backend search itself, chosen by the room's multiplayer type.
    /// </summary>
    public override void GamesparksMatchmaking(MPRoom room) =>
        room.SetState(room.RegionList.Count > 0 ? new FindRoomGamesparkState(room) : new PingMasterServersState(room));

    public override void FriendsMatchmaking(MPRoom room) =>
        room.SetState(room.RegionList.Count > 0 ? new FindRoomWithFriendsState(room) : new PingMasterServersState(room));

    public override void Disconnect(MPRoom room) => ClientDisconnect(room);

    void Unsubscribe()
    {
        Proxy.OnConnectedToMasterCallback -= OnConnectedToMaster;
        Proxy.OnDisconnectedCallback -= OnDisconnected;
    }

    public override void Cleanup()
    {
        Unsubscribe();
        _room = null;
    }
}
