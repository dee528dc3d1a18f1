using Backend.Contracts;

namespace RoomServer.Sessions;

/// <summary>A greeting waiting for its token's check; <see cref="Claims"/> is set once the token verified.</summary>
internal sealed record Greeting(ClientSession Session, string AppId, string GameVersion, string UserId, string NickName, string Region, string Token)
{
    public SessionClaims? Claims { get; set; }
}
