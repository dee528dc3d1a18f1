/*
 * Exchanges an Apple credential for a backend login. Connect checks the platform, creates the
 * manager on first use, awaits the credential and passes it to SendConnectRequest. The manager
 * delivers its answers through Update, so that method must keep being called while a login is
 * pending, or the awaited task does not complete.
 */
using Platform.Social;

/// <summary>Logs in and links with a Sign in with Apple credential; the service answers when the provider pumps it each frame.</summary>
public partial class AuthProviderSignInWithApple : SocialAuthProvider
{
    /// <summary>
    /// Null until the first login; created once and then reused.
    /// </summary>
    IAppleAuthManager? appleAuthManager;

    public AuthProviderSignInWithApple() : base("AP")
    {
    }

    public override string Title => AuthenticationHost.Current.GetSingleText("Auth_Title_Apple");

    static AuthenticationHost Host => AuthenticationHost.Current;

    public override async Task<BackendService.AuthenticationResponse> Connect(bool silent)
    {
        // Checked before a manager is created; this exception is not converted to the connection
        // failure used below.
        if (!SocialServices.AppleSignIn.IsCurrentPlatformSupported)
            throw new PlatformNotSupportedException();
        InitializeIfNeeded();
        Debug.Log("Sign In With Apple: signing in to apple account");
        ICredential credential;
        try
        {
            credential = await LogInToAppleAccount(silent);
        }
        catch (Exception)
        {
            // Every login failure, an AppleSignInException included, becomes one connection
            // failure without a message, and no dialog is shown.
            throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate();
        }
        Debug.Log("Sign In With Apple: Sending GameSparks auth request");
        try
        {
            // A credential of another kind becomes null here and is refused inside the try, so the
            // player sees the dialog below.
            var response = await SendConnectRequest(credential as IAppleIDCredential);
            Debug.Log("Sign In With Apple: GameSparks auth request succeed");
            return response;
        }
        catch (Exception e)
        {
            Debug.Log("Sign In With Apple: GameSparks auth request failed: " + e.Message);
            Host.ShowMessage("Sign In With Apple", "We could not link your account.Please try again", "OK", null);
            throw;
        }
    }

    public void InitializeIfNeeded() => appleAuthManager ??= SocialServices.AppleSignIn.CreateManager();

    /// <summary>The quick login when <paramref name="silent"/>, else the full sign-in asking for nothing; answered in a later <see cref="Update"/>.</summary>
    public Task<ICredential> LogInToAppleAccount(bool silent)
    {
        // Repeated here so that this method can be called without Connect; it does nothing once
        // the manager exists.
        InitializeIfNeeded();
        var answer = new TaskCompletionSource<ICredential>();
        // The TrySet calls let the first answer win and ignore a later one.
        Action<ICredential> success = credential => answer.TrySetResult(credential);
        Action<AppleError> failure = error => answer.TrySetException(new AppleSignInException(error));
        if (silent)
            appleAuthManager!.QuickLogin(success, failure);
        else
            appleAuthManager!.LoginWithAppleId(LoginOptions.None, success, failure);
        return answer.Task;
    }

    /// <summary>The backend login with the credential; a credential of another kind (none) is refused as not authenticated.</summary>
    public async Task<BackendService.AuthenticationResponse> SendConnectRequest(IAppleIDCredential? appleIdCredentials)
    {
        if (appleIdCredentials is null)
            throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate("The sign-in gave no Apple ID credential.");
        return WithoutErrors(await BackendService.Backend.AppleConnectRequest(appleIdCredentials, false, false, true, false));
    }

    /// <summary>
    /// Gives no name: the null result comes back in a completed task.
    /// </summary>
    public override Task<string?> OnInitialConnect(BackendService.AuthenticationResponse response)
    {
        Host.ShowMessage("Sign in with Apple", "You have successfully linked your account.", "OK", null);
        Debug.Log("SignInWithAppleConnectRequest:You have successfully linked your account.");
        return Task.FromResult<string?>(null);
    }

    /// <summary>
    /// Does nothing before the first login has created the manager.
    /// </summary>
    public override void Update() => appleAuthManager?.Update();
}
