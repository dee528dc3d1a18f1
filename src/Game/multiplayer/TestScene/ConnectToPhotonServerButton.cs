/// <summary>Bare test scene: connects a guest to a region's room service and finds a match there.</summary>
public class ConnectToPhotonServerButton : Behaviour
{
    public string _region = PhotonServerRegion.Europe;
    public Enumerations.MultiplayerType _multiplayerType;
    public byte _maxPlayers = 1;
    MPRoom? _room;

    public void ConnectToServer()
    {
        MultiplayerManager.Instance.Init(Guid.NewGuid().ToString(), "Guest", "6.6.6");
        _room = MultiplayerManager.Instance.ConnectToServerAndCreateRoom(_region);
    }

    public void FindRandomMatch() => _room?.FindMatch(_multiplayerType, _maxPlayers);
}
