/*
 * Collects what a room client reports, so that tests can compare it afterwards. Most callbacks
 * become a short text line in Lines, such as "Entered:2", in the order they arrive. Room events go
 * to a list of their own as whole objects, and failures are also kept as numeric codes.
 */
using Platform.Rooms;

namespace Platform.Tests.Rooms;

/// <summary>Records every callback of one client, in order.</summary>
internal sealed class CallbackLog : IConnectionCallbacks, IMatchmakingCallbacks, IInRoomCallbacks, IOnEventCallback
{
    public List<string> Lines { get; } = [];

    /// <summary>
    /// Events are kept apart from Lines, so their order relative to the other callbacks is not
    /// recorded.
    /// </summary>
    public List<EventData> Events { get; } = [];

    public List<short> FailureCodes { get; } = [];

    /// <summary>
    /// Needs the complete line, including any suffix: "Left:2" does not match "Left:2:gone".
    /// </summary>
    public bool Has(string line) => Lines.Contains(line);

    public void OnConnected() => Lines.Add("Connected");

    public void OnConnectedToMaster() => Lines.Add("ConnectedToMaster");

    public void OnDisconnected(DisconnectCause cause) => Lines.Add($"Disconnected:{cause}");

    public void OnRegionListReceived(RegionHandler regionHandler) => Lines.Add($"Regions:{regionHandler.EnabledRegions.Count}");

    public void OnCustomAuthenticationResponse(Dictionary<string, object> data) => Lines.Add("AuthResponse");

    public void OnCustomAuthenticationFailed(string debugMessage) => Lines.Add("AuthFailed");

    public void OnCreatedRoom() => Lines.Add("CreatedRoom");

    public void OnCreateRoomFailed(short returnCode, string message) => Fail("CreateRoomFailed", returnCode);

    public void OnJoinedRoom() => Lines.Add("JoinedRoom");

    public void OnJoinRoomFailed(short returnCode, string message) => Fail("JoinRoomFailed", returnCode);

    public void OnJoinRandomFailed(short returnCode, string message) => Fail("JoinRandomFailed", returnCode);

    public void OnLeftRoom() => Lines.Add("LeftRoom");

    public void OnPlayerEnteredRoom(Player newPlayer) => Lines.Add($"Entered:{newPlayer.ActorNumber}");

    /// <summary>
    /// Looks the player up in the room at the moment of the callback. Still being listed means the
    /// place is held, giving "Left:2:inactive"; not being listed, or having no room, gives
    /// "Left:2:gone".
    /// </summary>
    public void OnPlayerLeftRoom(Player otherPlayer) => Lines.Add($"Left:{otherPlayer.ActorNumber}:{(otherPlayer.Room?.GetPlayer(otherPlayer.ActorNumber) is null ? "gone" : "inactive")}");

    /// <summary>
    /// Names just the changed keys, not their values, in the order the table enumerates them.
    /// </summary>
    public void OnRoomPropertiesUpdate(Hashtable propertiesThatChanged) => Lines.Add($"RoomProps:{string.Join(",", propertiesThatChanged.Keys)}");

    public void OnPlayerPropertiesUpdate(Player targetPlayer, Hashtable changedProps) => Lines.Add($"PlayerProps:{targetPlayer.ActorNumber}:{string.Join(",", changedProps.Keys)}");

    public void OnMasterClientSwitched(Player newMasterClient) => Lines.Add($"Master:{newMasterClient.ActorNumber}");

    public void OnEvent(EventData photonEvent) => Events.Add(photonEvent);

    /// <summary>
    /// Records a failure twice, as a line for order and as a code for exact comparison. The
    /// server's message text is dropped.
    /// </summary>
    void Fail(string what, short code)
    {
        Lines.Add($"{what}:{code}");
        FailureCodes.Add(code);
    }
}
