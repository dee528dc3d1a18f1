namespace Platform.Social;

/// <summary>The platform game services SDK (sign-in, one-time server codes, the player); answers arrive on the main thread.</summary>
public interface IPlatformGameServices
{
    bool DebugLogEnabled { get; set; }

    /// <summary>Makes the SDK the game's social platform.</summary>
    void Activate();

    bool IsAuthenticated();

    /// <summary>The automatic sign-in, which shows nothing.</summary>
    void Authenticate(Action<SignInStatus> callback);

    /// <summary>The sign-in with the service's sign-in screen.</summary>
    void ManuallyAuthenticate(Action<SignInStatus> callback);

    /// <summary>A one-time code the game's server exchanges for the player's identity; none when refused.</summary>
    void RequestServerSideAccess(bool forceRefreshToken, Action<string?> callback);

    string GetUserDisplayName();

    string GetUserId();

    void LoadFriends(Action<IReadOnlyList<SocialIdentity>> callback);

    void SignOut();
}
