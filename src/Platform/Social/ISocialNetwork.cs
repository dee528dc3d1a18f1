namespace Platform.Social;

/// <summary>The social network SDK (log-in with read permissions, access token, graph requests); answers arrive on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The token of the logged-in user, or none.</summary>
    AccessToken? CurrentAccessToken { get; }

    /// <summary>Initialises the SDK; <paramref name="onHideUnity"/> hears whether the game is shown while the SDK's own screens come and go.</summary>
    void Init(Action? onInitComplete = null, Action<bool>? onHideUnity = null);

    /// <summary>Sends the app-activation event of the install.</summary>
    void ActivateApp();
    /// <summary>Whether the SDK may use the advertising id for tracking.</summary>
    void SetAdvertiserTrackingEnabled(bool enabled);
    void LogInWithReadPermissions(IEnumerable<string> permissions, Action<LoginResult> callback);

    void LogInWithPublishPermissions(IEnumerable<string> permissions, Action<LoginResult> callback);

    /// <summary>Shares a link through the SDK's share sheet.</summary>
    void ShareLink(Uri? contentURL, string contentTitle = "", string contentDescription = "", Uri? photoURL = null, Action<ShareLinkResult>? callback = null);

    void LogOut();

    /// <summary>A graph request: "me" with "?fields=..." gives the profile, "me/friends" the friends list.</summary>
    void API(string query, GraphMethod method, Action<GraphResult> callback, IDictionary<string, string>? formData = null);
}
