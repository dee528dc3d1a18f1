using Engine.UI;
/// <summary>
/// Bare test scene: one click connects a new room in the previous room's region ("eu" the first time) and finds a
/// three-player public match; the match is created on joining.
/// </summary>
public class FindRandomMatchButton : Behaviour
{
    public Button? _button;
    MPRoom? _currentRoom;

    protected override void Awake()
    {
        MultiplayerManager.Instance.Init(Data.Player.PlayerID ?? string.Empty, Data.Player.DisplayName ?? string.Empty, Data.GetClientVersion());
        _button?.onClick.AddListener(FindMatch);
    }

    void FindMatch()
    {
        var region = _currentRoom?.RoomData?.Region ?? PhotonServerRegion.Europe;
        var room = _currentRoom = MultiplayerManager.Instance.ConnectToServerAndCreateRoom(region);
        void OnJoined()
        {
            room.DeregisterCallbackForState(typeof(JoinedRoomState), OnJoined);
            MultiplayerManager.Instance.CreateMatch(room);
        }
        room.RegisterCallbackForState(typeof(JoinedRoomState), OnJoined);
        room.FindMatch(Enumerations.MultiplayerType.MatchMaking, 3);
    }

    public void OnReady() => _currentRoom?.SetClientPlayerReady();
}
