/*
 * Connection, region and authentication news for any object given to RoomCallbacks.Add, which
 * finds the interface by type test.
 */
namespace Platform.Rooms;

public interface IConnectionCallbacks
{
    void OnConnected();

    void OnConnectedToMaster();

    void OnDisconnected(DisconnectCause cause);

    void OnRegionListReceived(RegionHandler regionHandler);

    void OnCustomAuthenticationResponse(Dictionary<string, object> data);

    void OnCustomAuthenticationFailed(string debugMessage);
}
