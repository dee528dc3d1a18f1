/*
 * Trades the social network's access token for a backend login. Connect requires an initialised
 * network, asks for a sign-in if there is no session, then sends the token through
 * SendConnectRequest, which turns error replies into exceptions. OnInitialConnect belongs after a
 * successful link, since it reads the profile with the same network session. The network's
 * callbacks become awaitable tasks, and the state that outlasts a call is the network's own
 * session and one stored flag, both cleared on disconnect and reset.
 */
using Newtonsoft.Json.Linq;
using Platform.Social;

/// <summary>Logs in and links with the social network's access token, and copies the social profile into the game profile after a link.</summary>
public partial class AuthProviderFacebook : SocialAuthProvider
{
    const string ConnectedBeforeKey = "ConnectedBeforeWithFB";
    /// <summary>
    /// Compared with the string values at the top level of the backend's error JSON; a match marks
    /// the token itself as refused.
    /// </summary>
    const string NotAuthenticated = "NOTAUTHENTICATED";
    const string UnavailableTitle = "Facebook unavailable";

    static readonly string[] ReadPermissions = ["public_profile", "email"];

    public AuthProviderFacebook() : base("FB")
    {
    }

    public override string Title => "Facebook";

    /// <summary>Whether the player has linked the social network through a non-silent connect; saved at once.</summary>
    public bool ConnectedBeforeWithFB
    {
        // Only the exact text "yes" counts, so both a stored "no" and a key that was never written
        // read as false.
        get => KeyValueStore.GetString(ConnectedBeforeKey, string.Empty) == "yes";
        set
        {
            KeyValueStore.SetString(ConnectedBeforeKey, value ? "yes" : "no");
            KeyValueStore.Save();
        }
    }

    static ISocialNetwork Network => SocialServices.Network;

    static AuthenticationHost Host => AuthenticationHost.Current;

    public override async Task<BackendService.AuthenticationResponse> Connect(bool silent)
    {
        Debug.Log("Facebook: Starting authentication");
        // Checked before the session is touched; this popup appears for silent connects too.
        if (!Network.IsInitialized)
        {
            Host.LoadingLog("Facebook is not initalized");
            Host.ShowErrorPopup(UnavailableTitle, "Unable to connect to Facebook. Please try again", true, "Error: Facebook is not initalized", string.Empty);
            Host.LogServerTimeOut("FBLogin");
            throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate("Facebook not initialized");
        }
        // An existing session skips the sign-in and goes straight to the backend. Without one, a
        // silent connect stops here, since continuing would open the interactive log-in. Failures
        // in this block are thrown outside the try below, so they don't raise its popup.
        if (!Network.IsLoggedIn)
        {
            Debug.Log("Facebook: Not logged in");
            if (silent)
                throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate();
            Debug.Log("Facebook: Asking user for sign in");
            await RequestFacebookSignIn();
        }
        Debug.Log("Facebook: Sending GameSparks auth request");
        try
        {
            var response = await SendConnectRequest();
            Debug.Log("Facebook: GameSparks auth request succeed");
            // Set only after the backend has accepted the token, so a failed link leaves the flag
            // as it was.
            if (!silent)
                ConnectedBeforeWithFB = true;
            return response;
        }
        catch (Exception e)
        {
            // Dropping the session keeps a refused token from being sent again: the next Connect
            // finds nobody logged in, and either asks for a new sign-in or, when silent, stops.
            if (e is NotAuthenticatedException)
                Network.LogOut();
            // NotAuthenticatedException derives from this type, so a refused token both logs out
            // above and shows the popup here. Exceptions of other types are only logged and
            // rethrown.
            if (e is AuthenticatonManager.ConnectionExceptionFailedToAuthenticate)
            {
                Host.LoadingLog("FBConnectRequest:" + e.Message);
                Host.ShowErrorPopup(UnavailableTitle, "Unable to connect to Facebook. Please retry", true, "FBConnectRequest Error:" + e.Message, "FBConnectRequest");
                Host.LogServerTimeOut("FBConnectRequest");
            }
            Debug.Log("Facebook: GameSparks auth request failed: " + e.Message);
            throw;
        }
    }

    /// <summary>The social network's interactive log-in; a closed log-in fails with "User cancelled".</summary>
    public async Task RequestFacebookSignIn()
    {
        var answer = new TaskCompletionSource<LoginResult>();
        // TrySetResult ignores a repeated callback, where SetResult would throw.
        Network.LogInWithReadPermissions(ReadPermissions, result => answer.TrySetResult(result));
        var result = await answer.Task;
        // The error is tested first because it carries a message to show. A cancelled log-in is
        // recognised afterwards, by having no error and still no session.
        if (!string.IsNullOrEmpty(result.Error))
        {
            Host.ShowAlert("Facebook", result.Error);
            throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate(result.Error);
        }
        if (!Network.IsLoggedIn)
        {
            Debug.Log("User aborted Facebook Login");
            throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate("User cancelled");
        }
    }

    public async Task<BackendService.AuthenticationResponse> SendConnectRequest()
    {
        // Covers both a missing token object and a null token string; the exception reaches
        // Connect's catch and is reported like a backend refusal.
        var token = Network.CurrentAccessToken?.TokenString
            ?? throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate("The social network holds no access token.");
        var response = await BackendService.Backend.FacebookConnectRequest(token, false, true);
        if (response.Errors is { } errors)
        {
            var json = errors.JSON;
            // Only top-level values are examined: {"accessToken":"NOTAUTHENTICATED"} matches,
            // while the same text inside a nested object does not, nor does a reply that is an
            // array. The type test comes before the cast because casting a nested object to a
            // string would throw.
            if (JToken.Parse(json) is JObject error && error.PropertyValues().Any(value => value.Type == JTokenType.String && (string?)value == NotAuthenticated))
                throw new NotAuthenticatedException(json);
            throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate(json);
        }
        Debug.Log("FBConnectRequest-New Player: " + response.NewPlayer);
        Debug.Log("FBConnectRequest-UserID: " + response.UserId);
        Debug.Log("FBConnectRequest-JSON: " + response.JSONString);
        return response;
    }

    /// <summary>Confirms the link, copies the social id and e-mail into the profile and saves them; the first name is the result.</summary>
    public override async Task<string?> OnInitialConnect(BackendService.AuthenticationResponse response)
    {
        Host.ShowAlert("Facebook", "You have successfully linked your account.");
        var answer = new TaskCompletionSource<GraphResult>();
        Network.API("me?fields=first_name,email", GraphMethod.GET, result => answer.TrySetResult(result), new Dictionary<string, string>());
        var profile = new FBData((await answer.Task).RawResult);
        Host.SetPlayerField("FB_ID", profile.id);
        Host.SetPlayerField("FB_email", profile.email);
        Host.LogSocialConnect("FACEBOOK", Network.CurrentAccessToken?.UserId ?? string.Empty, profile.first_name);
        // The alert, the two field writes and the connect log all come before this call, so they
        // have already happened if the reply holds errors and the method throws.
        var reply = await Host.UpdatePlayer([("FB_ID", profile.id), ("FB_email", profile.email)], "GameSparksManager ->  FBApiCallback(IGraphResult result)");
        if (reply.HasErrors)
            throw new InvalidOperationException(reply.Errors?.JSON);
        return profile.first_name;
    }

    public override async Task Disconnect()
    {
        // Runs first, so if it fails the flag and the network session stay untouched.
        await base.Disconnect();
        ConnectedBeforeWithFB = false;
        Network.LogOut();
    }

    public override void ResetPlayerData()
    {
        Network.LogOut();
        ConnectedBeforeWithFB = false;
    }
}
