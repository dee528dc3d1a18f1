using Platform.Rooms;

/// <summary>The local player's multiplayer identity and the running match; one for the whole process.</summary>
public class MultiplayerManager
{
    static MultiplayerManager? _instance;

    string _userID = string.Empty;
    string _clientVersion = string.Empty;
    string _nickName = string.Empty;
    MPMatch? _currentMatch;

    static MultiplayerManager() => Runtime.ResetCallbacks += () => _instance = null;

    public static MultiplayerManager Instance => _instance ??= new MultiplayerManager();

    public string UserId => _userID;

    public string ClientVersion => _clientVersion;

    public string NickName => _nickName;

    public MPMatch? CurrentMatch
    {
        get => _currentMatch;
        set => _currentMatch = value;
    }

    public void Init(string userID, string nickName, string clientVersion)
    {
        _userID = userID;
        _nickName = nickName;
        _clientVersion = clientVersion;
        PhotonNetwork.NickName = nickName;
    }

    /// <summary>A room waiting in its first state; nothing is sent yet.</summary>
    public MPRoom CreateRoom() => new(PhotonServerRegion.Best);

    /// <summary>A room for the region whose client connects at once, without joining a room.</summary>
    public MPRoom ConnectToServerAndCreateRoom(string region)
    {
        var room = new MPRoom(region);
        room.GetState!.ConnectToServer(room, UserId, ClientVersion, false);
        return room;
    }

    /// <summary>The running match for the room, on its own scene object that survives scene loads.</summary>
    public MPMatch CreateMatch(MPRoom room)
    {
        var match = new GameObject(MPMatch.ObjectName).AddComponent<MPMatch>();
        _currentMatch = match;
        match.SetMPRoom(room);
        return match;
    }

    /// <summary>Ends the match (it leaves its room) and drops it, so a restart after an error begins outside any match.</summary>
    public void FinishCurrentMatch()
    {
        _currentMatch?.FinishMatch();
        if (PhotonNetwork.InRoom)
            PhotonNetwork.LeaveRoom(false);
        _currentMatch = null;
    }
}
