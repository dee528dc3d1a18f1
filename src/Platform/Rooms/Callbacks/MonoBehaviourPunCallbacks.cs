/*
 * Ties callback registration to the enabled state of a behaviour: OnEnable adds it to a room
 * client and OnDisable removes it. The interface methods are empty virtuals, so a subclass
 * overrides just what it reacts to. Raised events are not covered, and a subclass that wants them
 * must also implement IOnEventCallback.
 */
namespace Platform.Rooms;

/// <summary>A behaviour that receives the room client's callbacks while it is enabled; override the ones needed.</summary>
public abstract class MonoBehaviourPunCallbacks : MonoBehaviourPun, IConnectionCallbacks, IMatchmakingCallbacks, IInRoomCallbacks
{
    /// <summary>The client whose callbacks this behaviour hears; the process-wide one unless set before it is enabled.</summary>
    public RoomClient? CallbackClient { get; set; }

    /// <summary>
    /// The chosen client is stored, so OnDisable and later enables use the same one. An override
    /// that skips the base call leaves the behaviour unregistered.
    /// </summary>
    protected override void OnEnable() => (CallbackClient ??= PhotonNetwork.Client).AddCallbackTarget(this);

    /// <summary>
    /// Removal goes to the client set at this moment, so change CallbackClient only while disabled.
    /// If none was ever set, nothing happens.
    /// </summary>
    protected override void OnDisable() => CallbackClient?.RemoveCallbackTarget(this);

    public virtual void OnConnected()
    {
    }

    public virtual void OnConnectedToMaster()
    {
    }

    public virtual void OnDisconnected(DisconnectCause cause)
    {
    }

    public virtual void OnRegionListReceived(RegionHandler regionHandler)
    {
    }

    public virtual void OnCustomAuthenticationResponse(Dictionary<string, object> data)
    {
    }

    public virtual void OnCustomAuthenticationFailed(string debugMessage)
    {
    }

    public virtual void OnCreatedRoom()
    {
    }

    public virtual void OnCreateRoomFailed(short returnCode, string message)
    {
    }

    public virtual void OnJoinedRoom()
    {
    }

    public virtual void OnJoinRoomFailed(short returnCode, string message)
    {
    }

    public virtual void OnJoinRandomFailed(short returnCode, string message)
    {
    }

    public virtual void OnLeftRoom()
    {
    }

    public virtual void OnPlayerEnteredRoom(Player newPlayer)
    {
    }

    public virtual void OnPlayerLeftRoom(Player otherPlayer)
    {
    }

    public virtual void OnRoomPropertiesUpdate(Hashtable propertiesThatChanged)
    {
    }

    public virtual void OnPlayerPropertiesUpdate(Player targetPlayer, Hashtable changedProps)
    {
    }

    public virtual void OnMasterClientSwitched(Player newMasterClient)
    {
    }
}
