/*
 * Turns each login into an answer that waits in a queue, so callbacks run only inside Update and
 * never within the login call.
 */
namespace Platform.Social;

/// <summary>The test-mode manager: answers queue up until the next <see cref="Update"/>.</summary>
public sealed class AppleAuthManager : IAppleAuthManager
{
    readonly AppleSignIn service;
    readonly Queue<Action> pending = new();

    internal AppleAuthManager(AppleSignIn service) => this.service = service;

    public void QuickLogin(Action<ICredential> successCallback, Action<AppleError> errorCallback) => Queue(true, successCallback, errorCallback);

    public void LoginWithAppleId(LoginOptions options, Action<ICredential> successCallback, Action<AppleError> errorCallback) =>
        Queue(false, successCallback, errorCallback);

    public void Update()
    {
        // The count is taken once, so an answer queued by a callback waits for the next Update.
        for (var count = pending.Count; count > 0; count--)
            pending.Dequeue()();
    }

    void Queue(bool quick, Action<ICredential> successCallback, Action<AppleError> errorCallback)
    {
        // The outcome is settled now, at the time of the call; only its delivery waits.
        var (credential, error) = service.Login(quick);
        pending.Enqueue(() =>
        {
            if (credential is not null)
                successCallback(credential);
            else
                errorCallback(error!);
        });
    }
}
