/*
 * Fills the room options from the record, asks the service to create the room, and waits for one
 * of two callbacks. Success moves on to JoinedRoomState; failure ends in the error state with the
 * service's code.
 */
using Platform.Rooms;

/// <summary>Creates a room under a fresh name with the record's mission, listed in the lobby by all its properties.</summary>
public class CreateRoomState(MPRoom room) : MPRoomState(room)
{
    public override void Activate()
    {
        Proxy.OnCreatedRoomCallback += OnCreatedRoom;
        Proxy.OnCreatedRoomFailedCallback += OnCreateRoomFailed;
        var room = _room!;
        room.RoomData ??= new QuickType.MPRoomData();
        var properties = room.RoomOptions.CustomRoomProperties ??= [];
        properties["OriginalMissionID"] = room.RoomData.MissionID;
        properties["RegionNumber"] = room.RoomData.RegionNumber;
        // Taken after both properties are set, so that they are listed too; keys that are not
        // strings are left out.
        room.RoomOptions.CustomRoomPropertiesForLobby = properties.Keys.OfType<string>().ToArray();
        // A new GUID replaces any RoomId left from an earlier join, so creation does not collide
        // with that room's name.
        room.RoomData.RoomId = Guid.NewGuid().ToString();
        PhotonNetwork.CreateRoom(room.RoomData.RoomId, room.RoomOptions);
    }

    void OnCreatedRoom() => _room?.SetState(new JoinedRoomState(_room));

    void OnCreateRoomFailed(short code, string message)
    {
        if (_room is { } room)
            Fail(room, code);
    }

    public override void Disconnect(MPRoom room) => ClientDisconnect(room);

    public override void Cleanup()
    {
        Proxy.OnCreatedRoomCallback -= OnCreatedRoom;
        Proxy.OnCreatedRoomFailedCallback -= OnCreateRoomFailed;
        _room = null;
    }
}
