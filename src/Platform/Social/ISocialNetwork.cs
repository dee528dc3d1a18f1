namespace Platform.Social;

/// <summary>The social network SDK (log-in with read permissions, access token, graph requests); answers arrive on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The token of the logged-in user, or none.</summary>
    AccessToken? CurrentAccessToken { get; }

    void Init(Action? onInitComplete = null);

    void LogInWithReadPermissions(IEnumerable<string> permissions, Action<LoginResult> callback);

    void LogOut();

    /// <summary>A graph request: "me" with "?fields=..." gives the profile, "me/friends" the friends list.</summary>
    void API(string query, GraphMethod method, Action<GraphResult> callback, IDictionary<string, string>? formData = null);
}
