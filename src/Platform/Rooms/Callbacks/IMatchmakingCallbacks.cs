/*
 * Outcomes of creating, joining and leaving rooms; failures bring a code and a message.
 */
namespace Platform.Rooms;

public interface IMatchmakingCallbacks
{
    void OnCreatedRoom();

    void OnCreateRoomFailed(short returnCode, string message);

    void OnJoinedRoom();

    void OnJoinRoomFailed(short returnCode, string message);

    void OnJoinRandomFailed(short returnCode, string message);

    void OnLeftRoom();
}
