using Engine;

namespace Platform.Social;

/// <summary>
/// Platform game services in test mode: signs a test identity in as told and issues server codes signed for the
/// backend, which verifies them instead of taking the id as is.
/// </summary>
public sealed class PlatformGameServices() : TestSignInService("playgames", "google"), IPlatformGameServices
{
    readonly List<bool> serverAccessRequests = [];

    public bool DebugLogEnabled { get; set; }

    public bool IsActivated { get; private set; }

    /// <summary>When set, server access is answered with no code.</summary>
    public bool RefuseServerAccess { get; set; }

    /// <summary>The force-refresh flag of every server access request, in order.</summary>
    public IReadOnlyList<bool> ServerAccessRequests => serverAccessRequests;

    public void Activate() => IsActivated = true;

    public bool IsAuthenticated() => Profile is not null;

    public void Authenticate(Action<SignInStatus> callback) => Answer(callback);

    public void ManuallyAuthenticate(Action<SignInStatus> callback) => Answer(callback);

    public void RequestServerSideAccess(bool forceRefreshToken, Action<string?> callback)
    {
        serverAccessRequests.Add(forceRefreshToken);
        var code = Profile is { } profile && !RefuseServerAccess ? IssueToken(profile.Id) : null;
        if (DebugLogEnabled)
            Debug.Log("Play games: server access " + (code is null ? "refused" : "granted"));
        Deliver(() => callback(code));
    }

    public string GetUserDisplayName() => Profile?.Name ?? "";

    public string GetUserId() => Profile?.Id ?? "";

    public void LoadFriends(Action<IReadOnlyList<SocialIdentity>> callback)
    {
        var friends = Friends;
        Deliver(() => callback(friends));
    }

    public void SignOut() => LogOut();

    void Answer(Action<SignInStatus> callback)
    {
        var status = SignIn().outcome switch
        {
            SignInOutcome.Succeed => SignInStatus.Success,
            SignInOutcome.Cancel => SignInStatus.Canceled,
            _ => SignInStatus.InternalError,
        };
        Deliver(() => callback(status));
    }
}
