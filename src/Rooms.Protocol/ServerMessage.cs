/*
 * Numbered separately from Operation: byte 2 is OperationFailed here but CreateRoom there, so
 * direction decides the meaning.
 */
namespace Platform.Rooms.Protocol;

/// <summary>First byte of every server-to-client packet.</summary>
public enum ServerMessage : byte
{
    Welcome = 1,
    OperationFailed,
    Joined,
    Left,
    PlayerJoined,
    PlayerLeft,
    PropertiesChanged,
    MasterChanged,
    Event,
    Rpc,
    Serialize,
    Instantiate,
    Destroy,
    OwnershipChanged,
    Voice,
}
