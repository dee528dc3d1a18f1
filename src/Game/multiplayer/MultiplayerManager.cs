using Platform.Rooms;

/// <summary>The multiplayer manager; its match is none outside multiplayer.</summary>
public class MultiplayerManager : Behaviour
{
    public static MultiplayerManager? Instance;

    public MPMatch? CurrentMatch;

    protected override void Awake() => Instance = this;

    /// <summary>Leaves the room and drops the match, so a restart after an error begins outside any match.</summary>
    public void FinishCurrentMatch()
    {
        if (PhotonNetwork.InRoom)
            PhotonNetwork.LeaveRoom(false);
        CurrentMatch = null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
