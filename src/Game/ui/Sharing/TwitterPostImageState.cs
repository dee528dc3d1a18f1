/// <summary>Posts the capture with the caller's message and the share link to Twitter.</summary>
public sealed class TwitterPostImageState() : NativePostState("twitter://", "Install_Twitter", SocialShareType.Screenshot)
{
    public override void PostScreenShot(PostImageManager manager, string message)
    {
        Listen(manager);
        Share.PostToTwitter(message, manager.URL, manager.ScreenShot);
    }

    protected override void Subscribe(Action<Platform.Sharing.ShareResult> handler) => Share.TwitterPostResult += handler;

    protected override void Unsubscribe(Action<Platform.Sharing.ShareResult> handler) => Share.TwitterPostResult -= handler;
}
