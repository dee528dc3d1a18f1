/*
 * Picks the branch RoomServerHost.Act takes for a queued or polled event.
 */
namespace RoomServer;

internal enum NetworkEventKind
{
    Requested,
    Connected,
    Disconnected,
    Received,
}
