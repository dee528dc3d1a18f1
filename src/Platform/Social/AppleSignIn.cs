using Engine;

namespace Platform.Social;

/// <summary>
/// Sign in with Apple in test mode: the full sign-in answers as told and authorises the identity; a quick login
/// succeeds only after such an authorisation. Identity tokens are signed for the backend.
/// </summary>
public sealed class AppleSignIn() : TestSignInService("apple", "apple"), IAppleSignIn
{
    bool? supported;

    /// <summary>Supported on iPhone unless set otherwise.</summary>
    public bool IsCurrentPlatformSupported
    {
        get => supported ?? Application.platform == RuntimePlatform.IPhonePlayer;
        set => supported = value;
    }

    /// <summary>Whether a full sign-in has authorised an identity that a quick login may reuse.</summary>
    public bool HasAuthorization { get; set; }

    public int ManagersCreated { get; private set; }

    public IAppleAuthManager CreateManager()
    {
        ManagersCreated++;
        return new AppleAuthManager(this);
    }

    /// <summary>The answer of a login: a credential, or an error.</summary>
    internal (ICredential? credential, AppleError? error) Login(bool quick)
    {
        if (quick && !HasAuthorization)
            return (null, new AppleError(AppleError.Unknown, "No earlier authorisation to sign in with."));
        var (outcome, error) = SignIn();
        if (outcome == SignInOutcome.Cancel)
            return (null, new AppleError(AppleError.Canceled, "The player cancelled the sign-in."));
        if (outcome == SignInOutcome.Fail || Profile is not { } profile || IssueToken(profile.Id) is not { } token)
            return (null, new AppleError(AppleError.Unknown, error));
        HasAuthorization = true;
        return (new AppleIdCredential(profile.Id, System.Text.Encoding.UTF8.GetBytes(token), Guid.NewGuid().ToByteArray(), null, null), null);
    }

    public override void LogOut()
    {
        base.LogOut();
        HasAuthorization = false;
    }
}
