/*
 * Passes the room client's callbacks on to game code through public delegate fields. Instance
 * makes the proxy on first use, on its own object that outlives scene loads, so subscriptions last
 * until they are removed or the proxy goes. An override typically writes a log line and then
 * invokes its field, which may be null when nobody subscribes. Players entering or leaving also
 * change the mission objectives, and that happens before subscribers are told.
 */
using Platform.Rooms;

/// <summary>The one receiver of the room client's callbacks; game code subscribes to its fields. It survives scene loads.</summary>
public class PunMonobehaviourProxy : MonoBehaviourPunCallbacks
{
    const string ObjectName = "PunMonobehaviourProxy";

    static PunMonobehaviourProxy? _instance;

    // A teardown that touches the proxy after it is gone makes one bound to the client being reset; it is never handed out.
    static PunMonobehaviourProxy() => Runtime.ResetCallbacks += () => _instance = null;

    /// <summary>
    /// Subscribe with += and unsubscribe with -=, since a plain assignment to any of these fields
    /// would drop the other subscribers. An object that dies with its scene must unsubscribe, or
    /// the proxy keeps it referenced and goes on calling it.
    /// </summary>
    public Action? OnConnectedCallback;
    public Action? OnConnectedToMasterCallback;
    public Action<string>? OnCustomAuthenticationFailedCallback;
    public Action<Dictionary<string, object>>? OnCustomAuthenticationResponseCallback;
    public Action<DisconnectCause>? OnDisconnectedCallback;
    public Action<RegionHandler>? OnRegionListReceivedCallback;
    public Action? OnCreatedRoomCallback;
    /// <summary>
    /// Invoked by OnCreateRoomFailed; the names differ slightly, as they do for
    /// OnJoinRandomRoomFailedCallback and OnJoinRandomFailed.
    /// </summary>
    public Action<short, string>? OnCreatedRoomFailedCallback;
    public Action? OnJoinedRoomCallback;
    public Action<short, string>? OnJoinRoomFailedCallback;
    public Action<short, string>? OnJoinRandomRoomFailedCallback;
    public Action<Player>? OnPlayerEnteredRoomCallback;
    public Action<Player>? OnPlayerLeftRoomCallback;
    public Action<Player>? OnMasterClientSwitchedCallback;

    /// <summary>Run when the local client has left the room.</summary>
    public Action? OnClientPlayerLeftRoomCallback;

    public Action<Hashtable>? OnRoomPropertiesUpdateCallback;
    public Action<Player, Hashtable>? OnPlayerPropertiesUpdateCallback;

    public static PunMonobehaviourProxy Instance
    {
        get
        {
            // Exists rather than a plain null test, so that a proxy whose object was destroyed is
            // replaced instead of handed out.
            if (_instance.Exists())
                return _instance;
            var host = new GameObject(ObjectName);
            DontDestroyOnLoad(host);
            // The field is set only after AddComponent returns, so code that runs while the
            // component is being added must not read Instance.
            return _instance = host.AddComponent<PunMonobehaviourProxy>();
        }
    }

    static void Log(string line) => Debug.Log("PunMonobehaviourProxy:" + line);

    public override void OnConnected()
    {
        Log(nameof(OnConnected));
        // Subscribers run in the order they were added, within the client's callback; an exception
        // in one keeps the later ones from running. The same holds for the other fields.
        OnConnectedCallback?.Invoke();
    }

    public override void OnConnectedToMaster()
    {
        Log(nameof(OnConnectedToMaster));
        OnConnectedToMasterCallback?.Invoke();
    }

    public override void OnCustomAuthenticationFailed(string debugMessage)
    {
        Log(nameof(OnCustomAuthenticationFailed) + ":" + debugMessage);
        OnCustomAuthenticationFailedCallback?.Invoke(debugMessage);
    }

    public override void OnCustomAuthenticationResponse(Dictionary<string, object> data)
    {
        Log(nameof(OnCustomAuthenticationResponse));
        OnCustomAuthenticationResponseCallback?.Invoke(data);
    }

    public override void OnDisconnected(DisconnectCause cause)
    {
        Log(nameof(OnDisconnected));
        // The cause is not in the log line, so a subscriber that needs it on record must log it.
        OnDisconnectedCallback?.Invoke(cause);
    }

    public override void OnRegionListReceived(RegionHandler regionHandler)
    {
        Log(nameof(OnRegionListReceived) + ":" + regionHandler.SummaryToCache);
        OnRegionListReceivedCallback?.Invoke(regionHandler);
    }

    public override void OnCreatedRoom()
    {
        Log(nameof(OnCreatedRoom));
        OnCreatedRoomCallback?.Invoke();
    }

    public override void OnCreateRoomFailed(short returnCode, string message)
    {
        Log(nameof(OnCreateRoomFailed) + ":" + returnCode + ":" + message);
        OnCreatedRoomFailedCallback?.Invoke(returnCode, message);
    }

    public override void OnJoinedRoom()
    {
        Log(nameof(OnJoinedRoom));
        OnJoinedRoomCallback?.Invoke();
    }

    public override void OnJoinRoomFailed(short returnCode, string message)
    {
        Log(nameof(OnJoinRoomFailed) + ":" + returnCode + ":" + message);
        OnJoinRoomFailedCallback?.Invoke(returnCode, message);
    }

    public override void OnJoinRandomFailed(short returnCode, string message)
    {
        Log(nameof(OnJoinRandomFailed) + ":" + returnCode + ":" + message);
        OnJoinRandomRoomFailedCallback?.Invoke(returnCode, message);
    }

    public override void OnLeftRoom()
    {
        Log(nameof(OnLeftRoom));
        // Takes no player and leaves the mission objectives alone, unlike OnPlayerLeftRoom, which
        // handles another player's departure.
        OnClientPlayerLeftRoomCallback?.Invoke();
    }

    public override void OnPlayerEnteredRoom(Player newPlayer)
    {
        Log(nameof(OnPlayerEnteredRoom) + ":" + newPlayer.ToStringFull());
        // The objectives are updated first, so subscribers already find them told of the newcomer,
        // under his user id.
        MissionControl.AddPlayerToObjectives(newPlayer.UserId);
        OnPlayerEnteredRoomCallback?.Invoke(newPlayer);
    }

    public override void OnPlayerLeftRoom(Player otherPlayer)
    {
        Log(nameof(OnPlayerLeftRoom) + ":" + otherPlayer.ToStringFull());
        // His objectives entry is removed before subscribers run, so they must take what they need
        // from the Player passed to them.
        MissionControl.RemovePlayerFromObjectives(otherPlayer.UserId);
        OnPlayerLeftRoomCallback?.Invoke(otherPlayer);
    }

    public override void OnMasterClientSwitched(Player newMasterClient)
    {
        Log(nameof(OnMasterClientSwitched) + ":" + newMasterClient.ToStringFull());
        // Only relays the change; any work that moves to the new master client has to be started
        // by a subscriber.
        OnMasterClientSwitchedCallback?.Invoke(newMasterClient);
    }

    public override void OnRoomPropertiesUpdate(Hashtable propertiesThatChanged)
    {
        Log(nameof(OnRoomPropertiesUpdate) + ":" + propertiesThatChanged);
        // The table holds the changed properties, not the room's full set, so subscribers should
        // check that a key is present before reading it.
        OnRoomPropertiesUpdateCallback?.Invoke(propertiesThatChanged);
    }

    /// <summary>
    /// The one relay here that writes no log line, so a missing entry does not mean the callback
    /// did not come.
    /// </summary>
    public override void OnPlayerPropertiesUpdate(Player targetPlayer, Hashtable changedProps) =>
        OnPlayerPropertiesUpdateCallback?.Invoke(targetPlayer, changedProps);
}
