namespace Platform.Rooms.Protocol;

/// <summary>Bounds both sides hold packets to; anything past them is malformed.</summary>
public static class ProtocolLimits
{
    public const int MaxStringBytes = 8192;
    public const int MaxArrayLength = 65536;
    public const int MaxDepth = 8;
    public const int MaxPacketBytes = 256 * 1024;
    public const int MaxNameLength = 128;

    /// <summary>View ids below this belong to the scene (owned by the master); each actor allocates in its own block.</summary>
    public const int ViewIdsPerActor = 1000;
}
