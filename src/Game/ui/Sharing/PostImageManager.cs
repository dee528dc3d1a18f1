using Engine.Rendering;
/// <summary>
/// The sharing state machine of the process: every capture or post request goes to the current state, which does
/// the work or hands it to the next state.
/// </summary>
public sealed class PostImageManager
{
    public const string Hashtag = "#BrinkvaleGame";
    public const string LinkTitle = "Brinkvale";
    const string ShareUrl = "https://brinkvale.example/play";

    static PostImageManager? _instance;

    PostImageState _currentState = new TakeScreenshotState();

    static PostImageManager() => Runtime.ResetCallbacks += () => _instance = null;

    public static PostImageManager Instance => _instance ??= new PostImageManager();

    public Action<bool, string>? OnSocialShareComplete { get; set; }

    public Action? OnScreenShotComplete { get; set; }

    public string URL => ShareUrl;

    public Texture2D? ScreenShot { get; internal set; }

    public SocialServiceProvider Service { get; internal set; }

    public PostImageState CurrentState => _currentState;

    public void TakeScreenShot() => _currentState.TakeScreenShot(this);

    public void PostScreenShot(SocialServiceProvider service, string message)
    {
        Service = service;
        _currentState.PostScreenShot(this, message);
    }

    public void PostLink(SocialServiceProvider service)
    {
        Service = service;
        _currentState.PostLink(this);
    }

    public void InitFacebook() => _currentState.InitFacebook(this);

    public void LoginWithPublishPermission() => _currentState.LoginWithPublishPermission(this);

    public void Logout() => _currentState.Logout(this);

    public void Error() => _currentState.Error(this);

    public void SetCurrentState(PostImageState state) => _currentState = state;

    /// <summary>Makes <paramref name="state"/> current and hands it the request at once.</summary>
    internal void Forward<TState>(TState state, Action<TState> request) where TState : PostImageState
    {
        _currentState = state;
        request(state);
    }

    public void DestroyScreenShot()
    {
        if (ScreenShot is null)
            return;
        EngineObject.Destroy(ScreenShot);
        ScreenShot = null;
    }

    public void OnScreenShotCompleteCallback() => OnScreenShotComplete?.Invoke();

    /// <summary>Tells the screen; a success also counts for challenges and is logged for analytics.</summary>
    public void OnCompleteCallback(bool success, string message, SocialShareType shareType)
    {
        OnSocialShareComplete?.Invoke(success, message);
        if (!success)
            return;
        ChallengeControl.LogChallenge(1, shareType == SocialShareType.Link ? Enumerations.ChallengeActionValue.Invite : Enumerations.ChallengeActionValue.LoginWithFacebook);
        AnalyticsHelper.LogSocialShare(shareType.ToString(), Service.ToString().ToUpperInvariant());
    }
}
