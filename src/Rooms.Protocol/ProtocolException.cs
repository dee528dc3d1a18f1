namespace Platform.Rooms.Protocol;

/// <summary>A packet that does not follow the wire format.</summary>
public sealed class ProtocolException(string message) : Exception(message);
