/*
 * Posts the manager's screenshot with the hashtag through the native share, and waits for the
 * result that NativePostState turns into success or failure. Without a ready SDK it hands over to
 * FacebookInitState, which posts through a new instance of this state once the SDK is up.
 */
using Platform.Social;

/// <summary>Posts the capture to Facebook, initialising the SDK first when it is not.</summary>
public sealed class FacebookPostImageState : NativePostState
{
    public FacebookPostImageState() : base("fb://", "Install_Facebook", SocialShareType.Screenshot) => LogCreated(this);

    public override void PostScreenShot(PostImageManager manager, string message)
    {
        if (!SocialServices.Network.IsInitialized)
        {
            var init = new FacebookInitState();
            manager.SetCurrentState(init);
            init.InitFacebook(manager);
            return;
        }
        // Subscribed before the post, so a result raised during the call is not missed.
        Listen(manager);
        Share.PostToFacebook(PostImageManager.Hashtag, null, manager.ScreenShot);
    }

    protected override void Subscribe(Action<Platform.Sharing.ShareResult> handler) => Share.FacebookPostResult += handler;

    protected override void Unsubscribe(Action<Platform.Sharing.ShareResult> handler) => Share.FacebookPostResult -= handler;
}
