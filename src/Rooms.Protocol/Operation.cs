/*
 * Counts up from Hello = 1 to Voice = 15, so inserting a member renumbers those after it.
 */
namespace Platform.Rooms.Protocol;

/// <summary>First byte of every client-to-server packet.</summary>
public enum Operation : byte
{
    Hello = 1,
    CreateRoom,
    JoinRoom,
    JoinRandomRoom,
    LeaveRoom,
    SetProperties,
    SetMasterClient,
    RaiseEvent,
    RemoveCache,
    Rpc,
    Serialize,
    Instantiate,
    Destroy,
    TransferOwnership,
    Voice,
}
