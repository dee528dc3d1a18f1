namespace Platform.Rooms;

/// <summary>Who the client is: the backend session token the room service verifies, and the user id, which must be the token's (or empty).</summary>
public sealed class AuthenticationValues(string userId = "")
{
    public string UserId { get; set; } = userId;

    /// <summary>The backend access token of this player's login session.</summary>
    public string Token { get; set; } = string.Empty;
}
