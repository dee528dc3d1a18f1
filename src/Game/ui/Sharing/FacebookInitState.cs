using Platform.Social;

/// <summary>Initialises the social network SDK, then posts the capture.</summary>
public sealed class FacebookInitState : PostImageState
{
    PostImageManager? _manager;

    public FacebookInitState() => LogCreated(this);

    public override void InitFacebook(PostImageManager manager)
    {
        _manager = manager;
        if (SocialServices.Network.IsInitialized)
            OnInitComplete();
        else
            SocialServices.Network.Init(OnInitComplete, OnVisibilityChanged);
    }

    void OnInitComplete()
    {
        if (_manager is null)
            return;
        if (!SocialServices.Network.IsInitialized)
        {
            Fail(_manager, "FB.Init failed");
            return;
        }
        var post = new FacebookPostImageState();
        _manager.SetCurrentState(post);
        _manager.Service = SocialServiceProvider.Facebook;
        post.PostScreenShot(_manager, string.Empty);
    }

    // The SDK's own screens cover the game: it waits while it is hidden.
    static void OnVisibilityChanged(bool isGameShown) => Time.timeScale = isGameShown ? 1f : 0f;
}
