namespace Platform.Rooms;

public interface IInRoomCallbacks
{
    /// <summary>Another player joined, or came back from being inactive.</summary>
    void OnPlayerEnteredRoom(Player newPlayer);

    /// <summary>Another player left or went inactive (<see cref="Player.IsInactive"/> tells which).</summary>
    void OnPlayerLeftRoom(Player otherPlayer);

    void OnRoomPropertiesUpdate(Hashtable propertiesThatChanged);

    void OnPlayerPropertiesUpdate(Player targetPlayer, Hashtable changedProps);

    void OnMasterClientSwitched(Player newMasterClient);
}
