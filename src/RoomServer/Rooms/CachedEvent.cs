namespace RoomServer.Rooms;

/// <summary>A message kept in the room's cache, exactly as it is sent to joiners.</summary>
internal sealed record CachedEvent(int Actor, byte Code, int ViewId, byte[] Message);
