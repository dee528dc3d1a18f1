using Platform.Rooms;

/// <summary>The one receiver of the room client's callbacks that game code subscribes to; it survives scene loads.</summary>
public class PunMonobehaviourProxy : MonoBehaviourPunCallbacks
{
    const string ObjectName = "PunMonobehaviourProxy";

    static PunMonobehaviourProxy? _instance;

    /// <summary>Run when the local client has left the room.</summary>
    public Action? OnClientPlayerLeftRoomCallback;

    public static PunMonobehaviourProxy Instance
    {
        get
        {
            if (_instance.Exists())
                return _instance!;
            var host = new GameObject(ObjectName);
            DontDestroyOnLoad(host);
            return _instance = host.AddComponent<PunMonobehaviourProxy>();
        }
    }

    public override void OnLeftRoom()
    {
        Debug.Log("PunMonobehaviourProxy:OnLeftRoom");
        OnClientPlayerLeftRoomCallback?.Invoke();
    }

    public override void OnPlayerLeftRoom(Player otherPlayer) => MissionControl.RemovePlayerFromObjectives(otherPlayer.UserId);

    public override void OnPlayerEnteredRoom(Player newPlayer) => MissionControl.AddPlayerToObjectives(newPlayer.UserId);
}
