using Newtonsoft.Json;

/// <summary>Asks the backend for a friends or clan room ("FIND_MP_FRIENDS_ROOM"), the friend's room when one is named.</summary>
public class FindRoomWithFriendsState(MPRoom room) : BackendRoomSearch(room)
{
    protected override string EventKey => "FIND_MP_FRIENDS_ROOM";

    protected override Dictionary<string, object?> Attributes(MPRoom room)
    {
        // The process-wide default settings write enumerations as their names.
        var attributes = new Dictionary<string, object?> { ["ROOM_OPTIONS"] = JsonConvert.SerializeObject(room.RoomOptions) };
        if (!string.IsNullOrEmpty(room.RoomData?.RoomId))
            attributes["ROOM_ID"] = room.RoomData.RoomId;
        return attributes;
    }

    protected override int ErrorCode(BackendService.Data? errors) => (int?)errors?.GetNumber("Error") ?? PhotonErrorCode.GamesparksError;
}
