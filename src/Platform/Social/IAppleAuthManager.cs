namespace Platform.Social;

/// <summary>A Sign in with Apple manager: its answers are delivered only when <see cref="Update"/> pumps it.</summary>
public interface IAppleAuthManager
{
    /// <summary>Signs in again with an earlier authorisation, showing nothing.</summary>
    void QuickLogin(Action<ICredential> successCallback, Action<AppleError> errorCallback);

    /// <summary>The full sign-in sheet.</summary>
    void LoginWithAppleId(LoginOptions options, Action<ICredential> successCallback, Action<AppleError> errorCallback);

    /// <summary>Delivers the pending answers.</summary>
    void Update();
}
