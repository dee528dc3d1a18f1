/*
 * Turns a sign-in to the platform's games service into a backend login. Connect activates the
 * service once, signs the player in if needed, obtains a server code and sends it with the
 * redirect address. When the sign-in, the code or the backend request fails, Connect shows the
 * same dialog and waits for it to be dismissed before the exception leaves. The service's
 * callbacks are wrapped in tasks, so the steps run strictly in order.
 */
using Platform.Social;

/// <summary>Signs in to the games service, and logs in or links with its one-time server code, which the server verifies.</summary>
public class AuthProviderGooglePlayGames : SocialAuthProvider
{
    const string GooglePlay = "Google Play";

    /// <summary>
    /// Set at the end of the initialisation, so if activation throws it stays false and the next
    /// Connect tries again.
    /// </summary>
    bool isInitialized;

    public AuthProviderGooglePlayGames() : base("GY")
    {
    }

    public override string Title => GooglePlay;

    /// <summary>The OAuth redirect address sent with the code: a secure address on the game's server.</summary>
    public static string OAuthRedirectUrl { get; } = "https://backend.heist.local/oauth2callback";

    static IPlatformGameServices GameServices => SocialServices.GameServices;

    static AuthenticationHost Host => AuthenticationHost.Current;

    public void InitializeGooglePlayGames()
    {
        if (isInitialized)
            return;
        Debug.Log("Initializing Google Play Games");
        GameServices.DebugLogEnabled = true;
        GameServices.Activate();
        Debug.Log("Google Play Games initialized");
        isInitialized = true;
    }

    /// <summary>
    /// A refusal comes back as a status and not as an exception, so the caller must compare it with
    /// Success. The silent form uses the service's automatic sign-in, the other the one the player
    /// asks for.
    /// </summary>
    public Task<SignInStatus> AuthenticateGooglePlayGames(bool silent)
    {
        var answer = new TaskCompletionSource<SignInStatus>();
        if (silent)
            GameServices.Authenticate(status => answer.TrySetResult(status));
        else
            GameServices.ManuallyAuthenticate(status => answer.TrySetResult(status));
        return answer.Task;
    }

    public override async Task<BackendService.AuthenticationResponse> Connect(bool silent)
    {
        InitializeGooglePlayGames();
        if (GameServices.IsAuthenticated())
        {
            Both("Google Play Games: Already authenticated, continuing");
        }
        else
        {
            Both("Google Play Games: Not authenticated, authenticating");
            var status = await AuthenticateGooglePlayGames(silent);
            if (status != SignInStatus.Success)
            {
                Both("Google Play Games: Authentication failed with status: " + status);
                // Awaited in silent connects as well, so the caller gets the exception only after
                // the player has closed the dialog.
                await ShowLinkErrorDialog();
                throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate("Authentication failed: " + status);
            }
        }
        string code;
        try
        {
            // The pattern rejects null and a code of length zero in one test. EmptyCode's
            // exception is thrown inside the try, so an empty code is logged and shown like a
            // failed request.
            code = await GetServerAuthCode() is { Length: > 0 } received ? received : throw EmptyCode();
        }
        catch (Exception e)
        {
            Both("Google Play Games: Failed to get ServerAuthCode: " + e.Message);
            await ShowLinkErrorDialog();
            throw;
        }
        Debug.Log("Google Play Games: Sending backend auth request");
        try
        {
            var response = await SendConnectRequest(code);
            Both("Google Play Games: Backend auth request succeeded");
            return response;
        }
        catch (Exception e)
        {
            Both("Google Play Games: Backend auth request failed: " + e.Message);
            await ShowLinkErrorDialog();
            throw;
        }
    }

    /// <summary>A one-time server code, refreshed when the backend has a session or this method was used last; may be empty.</summary>
    public async Task<string?> GetServerAuthCode()
    {
        // Throws before any code is requested; Connect has signed in by then, but other callers
        // must do so themselves.
        if (!GameServices.IsAuthenticated())
            throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate("User is not authenticated with Play Games.");
        // Either condition alone forces a refresh. With no backend session and no manager
        // instance, the null comparison is false and the request counts as an initial one.
        var forceRefresh = BackendService.Backend.IsAuthenticated()
            || AuthenticatonManager.Instance?.LastConnectedAuthMethod == AuthenticatonManager.AuthMethod.GooglePlayGames;
        if (forceRefresh)
        {
            Debug.Log("Google Play Games: Requesting server auth code with force refresh");
            Host.Breadcrumb("Google Play Games: RequestServerAuthCode (force refresh)");
        }
        else
        {
            Debug.Log("Google Play Games: Requesting server auth code for first time");
            Host.Breadcrumb("Google Play Games: RequestServerAuthCode (initial)");
        }
        var answer = new TaskCompletionSource<string?>();
        // A null code still completes the task; rejecting it is left to the caller, as Connect
        // does.
        GameServices.RequestServerSideAccess(forceRefresh, code => answer.TrySetResult(code));
        var code = await answer.Task;
        Debug.Log("GetServerAuthCode: " + (string.IsNullOrEmpty(code) ? "null/empty" : "received"));
        return code;
    }

    /// <summary>
    /// The code works once, so another attempt needs a new one from GetServerAuthCode. The redirect
    /// address goes along with it, and WithoutErrors checks the reply before it is returned.
    /// </summary>
    public async Task<BackendService.AuthenticationResponse> SendConnectRequest(string serverAuthCode) =>
        WithoutErrors(await BackendService.Backend.GooglePlayConnectRequest(serverAuthCode, OAuthRedirectUrl, GameServices.GetUserDisplayName(),
            false, false, true, false));

    /// <summary>The "could not link" message; completes when the player dismisses it.</summary>
    public Task ShowLinkErrorDialog()
    {
        Host.Breadcrumb("Google Play Games: ShowLinkErrorDialog");
        var dismissed = new TaskCompletionSource();
        // The OK callback is what completes the task, so Connect stays pending while the dialog is
        // open.
        Host.ShowMessage(GooglePlay, "We could not link your account. Please try again.", "OK", () => dismissed.TrySetResult());
        return dismissed.Task;
    }

    public override Task<string?> OnInitialConnect(BackendService.AuthenticationResponse response)
    {
        // No callback is passed, so unlike the error dialog this message holds nothing up.
        Host.ShowMessage(GooglePlay, "You have successfully linked your account.", "OK", null);
        Debug.Log("GooglePlayConnectRequest: You have successfully linked your account.");
        Host.LogSocialConnect("GOOGLE_PLAY", GameServices.GetUserId(), GameServices.GetUserDisplayName());
        return Task.FromResult<string?>(GameServices.GetUserDisplayName());
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that Connect can use it in a throw
    /// expression while the logging stays here.
    /// </summary>
    static AuthenticatonManager.ConnectionExceptionFailedToAuthenticate EmptyCode()
    {
        Both("Google Play Games: Auth code is null or empty");
        return new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate("Auth code is null or empty");
    }

    // Lines that also help a crash report go to the crash reporter's log as breadcrumbs.
    static void Both(string line)
    {
        Debug.Log(line);
        Host.Breadcrumb(line);
    }
}
