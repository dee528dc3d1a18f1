/*
 * Receives raised events; RoomCallbacks.Event passes each target the same EventData.
 */
namespace Platform.Rooms;

public interface IOnEventCallback
{
    void OnEvent(EventData photonEvent);
}
