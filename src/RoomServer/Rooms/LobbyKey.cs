namespace RoomServer.Rooms;

/// <summary>Clients meet only with the same application, game version and region.</summary>
internal readonly record struct LobbyKey(string AppId, string GameVersion, string Region);
