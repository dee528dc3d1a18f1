/// <summary>Joins the friends or clan room of the record; a room that cannot be joined ends in an error for the player.</summary>
public class JoinFriendsRoomState : NamedRoomJoin
{
    public JoinFriendsRoomState(MPRoom room) : base(room) => room.IsDiamondMatch = room.RoomData?.DiamondGame == "true";

    protected override string NotConnectedMessage => "JoinFriendsRoomState:JoinRoom Failed. You need to connect to a Photon server before you can join a room";

    protected override void OnJoinRoomFailed(short code, string message)
    {
        if (_room is not { } room)
            return;
        Debug.Log("<color=red>JoinFriendsRoomState->OnJoinRoomFailed:ReturnCode=" + code + ":Message:" + message + "</color>");
        switch (code)
        {
            case 32758:
                BackendService.Backend.LogEventRequest("DELETE_PHOTON_ROOM", new Dictionary<string, object?> { ["ROOM_ID"] = room.RoomData?.RoomId },
                    response => Debug.Log(response.HasErrors
                        ? "<color=red>JoinFriendsRoomState->Failed to delete photon room:" + response.Errors?.JSON + "</color>"
                        : "<color=green>JoinFriendsRoomState->Succesfully deleted room</color>"), null, 5000);
                Fail(room, code);
                break;
            case 32749:
                Rejoin(room, code);
                break;
            default:
                // Full and closed rooms, and every code without a rule of its own: the player is told instead of left waiting.
                Fail(room, code);
                break;
        }
    }
}
