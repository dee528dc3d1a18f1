namespace Platform.Rooms;

/// <summary>Who the client says it is; an empty user id gets one from the service.</summary>
public sealed class AuthenticationValues(string userId = "")
{
    public string UserId { get; set; } = userId;
}
