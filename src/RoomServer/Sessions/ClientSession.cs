using LiteNetLib;
using RoomServer.Rooms;

namespace RoomServer.Sessions;

/// <summary>One connected client: who it said it is and where it is.</summary>
internal sealed class ClientSession(NetPeer peer, RateLimiter limiter)
{
    public NetPeer Peer { get; } = peer;

    public RateLimiter Limiter { get; } = limiter;

    public SessionStage Stage { get; set; }

    public bool HasGreeted => Stage == SessionStage.Greeted;

    /// <summary>Server clock (ms) when a refused connection is closed; its refusal has had time to arrive by then.</summary>
    public long ClosesAtMs { get; set; }

    public string AppId { get; set; } = string.Empty;

    public string GameVersion { get; set; } = string.Empty;

    public string UserId { get; set; } = string.Empty;

    public string NickName { get; set; } = string.Empty;

    /// <summary>Empty while the client talks to the name server only.</summary>
    public string Region { get; set; } = string.Empty;

    public GameRoom? Room { get; set; }

    public Actor? Actor { get; set; }

    public LobbyKey Lobby() => new(AppId, GameVersion, Region);
}
