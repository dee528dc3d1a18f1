/// <summary>The running match: its player objects, the local one among them, and the teams.</summary>
public partial class MPMatch
{
    public GameObject? LocalPlayer;
    public MPTeams MPTeams = new();
    public List<GameObject?> PlayerObjects = [];

    /// <summary>The id of the match's room.</summary>
    public string? RoomId;

    /// <summary>The room attempt the match runs in.</summary>
    public MPRoom? MPRoom { get; private set; }

    /// <summary>The match is reconnecting to its room; the mission waits meanwhile.</summary>
    public bool ReconnectInProgress;

    /// <summary>Fired once when every player of the room has loaded the mission scene, then cleared.</summary>
    public event Action? OnAllPlayersLoadedScene;

    /// <summary>A new list with the transform of every player object, each once, skipping players without one.</summary>
    public List<Transform> GetPlayersTransforms() =>
        PlayerObjects.Where(p => p.Exists()).Select(p => p!.transform).Distinct().ToList();

    public int GetPlayersCount() => PlayerObjects.Count(p => p.Exists());

    public void SetPlayersActive(bool active)
    {
        foreach (var player in PlayerObjects)
        {
            if (player.Exists() && player!.activeSelf != active)
                player.SetActive(active);
        }
    }

    /// <summary>Ends the match and leaves its room.</summary>
    public void FinishMatch()
    {
        MPRoom?.SetMatchFinished();
        MPRoom?.DisconnectFromServer();
    }

    public void SetMPRoom(MPRoom room) => MPRoom = room;

    public void AllPlayersLoadedScene()
    {
        OnAllPlayersLoadedScene?.Invoke();
        OnAllPlayersLoadedScene = null;
    }
}
