/*
 * Handles the refusals of a join by name, while NamedRoomJoin does the leaving, joining and
 * success. Each code leads to a new backend search, a rejoin of the same room, or the creation of
 * a new one. A new search runs only after the client has disconnected from the service.
 */
using Platform.Rooms;

/// <summary>Joins the public room the backend named; a full, closed or vanished room sends the search back to the backend.</summary>
public class JoinRoomState(MPRoom room) : NamedRoomJoin(room)
{
    protected override string NotConnectedMessage => "JoinRoomState:JoinRoom Failed. You need to connect to a Photon server before you can join a room";

    protected override void OnJoinRoomFailed(short code, string message)
    {
        if (_room is not { } room)
            return;
        Debug.Log("<color=red>JoinRoomState->OnJoinRoomFailed:ReturnCode=" + code + ":Message:" + message + "</color>");
        switch (code)
        {
            case 32764 or 32765:
                Debug.Log("<color=red>OnJoinRoomFailed:RoomID=" + room.RoomData?.RoomId + "</color>");
                SearchAgain(true);
                break;
            case 32758:
                // SearchAgain receives the result of the deletion, and false makes it create a
                // room instead of searching.
                room.DeleteInactiveRoomFromGamesparks(SearchAgain);
                break;
            case 32749:
                Rejoin(room, code);
                break;
            default:
                Debug.Log("JoinRoomState:OnJoinRoomFailed:Creating room");
                room.SetState(new CreateRoomState(room));
                break;
        }
    }

    /// <summary>
    /// Guards against a late answer: after Cleanup _room is null and nothing happens. While still
    /// connected, the search waits for the disconnect callback; otherwise it starts at once.
    /// </summary>
    void SearchAgain(bool deleted)
    {
        if (_room is not { } room)
            return;
        if (!deleted)
            room.SetState(new CreateRoomState(room));
        else if (PhotonNetwork.IsConnected)
        {
            Proxy.OnDisconnectedCallback += OnDisconnectedForSearch;
            PhotonNetwork.Disconnect();
        }
        else
            room.SetState(new FindRoomGamesparkState(room));
    }

    void OnDisconnectedForSearch(DisconnectCause cause)
    {
        Proxy.OnDisconnectedCallback -= OnDisconnectedForSearch;
        _room?.SetState(new FindRoomGamesparkState(_room));
    }

    public override void Cleanup()
    {
        // Only this class adds this handler, so it must be removed here; the base removes just its
        // own.
        Proxy.OnDisconnectedCallback -= OnDisconnectedForSearch;
        base.Cleanup();
    }
}
