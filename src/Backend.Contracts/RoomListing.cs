namespace Backend.Contracts;

/// <summary>One room as the room service holds it: where it is, whether others may find and join it, and who is in it.</summary>
public sealed record RoomListing(
    string Region,
    string Name,
    bool IsOpen,
    bool IsVisible,
    int MaxPlayers,
    int ActivePlayers,
    IReadOnlyDictionary<string, string> LobbyProperties,
    IReadOnlyList<string> Members);
