namespace Platform.Rooms;

/// <summary>Why the client was disconnected.</summary>
public enum DisconnectCause
{
    None = 0,
    ExceptionOnConnect = 1,
    Exception = 4,
    ServerTimeout = 5,
    ClientTimeout = 6,
    DisconnectByServerLogic = 7,
    DisconnectByServerReasonUnknown = 8,
    InvalidAuthentication = 9,
    MaxCcuReached = 10,
    InvalidRegion = 11,
    OperationNotAllowedInCurrentState = 12,

    /// <summary>The client itself asked to disconnect.</summary>
    DisconnectByClientLogic = 13,
}
