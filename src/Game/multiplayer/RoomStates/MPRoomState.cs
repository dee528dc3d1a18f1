using Platform.Rooms;

/// <summary>
/// One stay of a room in one state: it subscribes at the callback proxy when activated and drops its subscriptions in
/// <see cref="Cleanup"/>. Requests a state does not serve only log.
/// </summary>
public abstract class MPRoomState
{
    protected MPRoom? _room;

    protected MPRoomState(MPRoom room) => _room = room;

    protected static PunMonobehaviourProxy Proxy => PunMonobehaviourProxy.Instance;

    void NotImplemented(string operation) => Debug.LogError(operation + " not implemented in " + GetType().Name);

    public virtual void ConnectToServer(MPRoom room, string userId, string clientVersion, bool joinRoom) => NotImplemented(nameof(ConnectToServer));

    public virtual void RandomMatchmaking(MPRoom room) => NotImplemented(nameof(RandomMatchmaking));

    public virtual void GamesparksMatchmaking(MPRoom room) => NotImplemented(nameof(GamesparksMatchmaking));

    public virtual void FriendsMatchmaking(MPRoom room) => NotImplemented(nameof(FriendsMatchmaking));

    public virtual void SetClientPlayerReady() => NotImplemented(nameof(SetClientPlayerReady));

    public virtual void Disconnect(MPRoom room) => NotImplemented(nameof(Disconnect));

    public virtual void TryReConnect(MPRoom room) => NotImplemented(nameof(TryReConnect));

    public virtual void SetMatchStarted() => NotImplemented(nameof(SetMatchStarted));

    public virtual void SetMatchFinished() => NotImplemented(nameof(SetMatchFinished));

    public virtual void Error(MPRoom room, int errorCode) => NotImplemented(nameof(Error));

    public abstract void Cleanup();

    public abstract void Activate();

    /// <summary>The client asked to disconnect itself: the state every stay ends in on <see cref="Disconnect"/>.</summary>
    protected static void ClientDisconnect(MPRoom room) => room.SetState(new DisconnectedState(room, DisconnectCause.DisconnectByClientLogic));

    protected static void Fail(MPRoom room, int errorCode) => room.SetState(new RoomErrorState(room, null, errorCode));

    protected static bool IsPublic(MPRoom room) =>
        room.MultiplayerType is Enumerations.MultiplayerType.MatchMaking or Enumerations.MultiplayerType.PvP;

    protected static bool IsFriends(MPRoom room) =>
        room.MultiplayerType is Enumerations.MultiplayerType.PlayingWithFriends or Enumerations.MultiplayerType.PlayWithOrganizationMembers;
}
