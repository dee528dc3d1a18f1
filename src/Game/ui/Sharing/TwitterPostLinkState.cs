/// <summary>Posts the share link to Twitter, without a picture.</summary>
public sealed class TwitterPostLinkState : NativePostState
{
    public TwitterPostLinkState() : base("twitter://", "Install_Twitter", SocialShareType.Link) => LogCreated(this);

    public override void PostLink(PostImageManager manager)
    {
        Listen(manager);
        // The hashtag stands where the picture post sends the caller's message, and null where it
        // sends the capture.
        Share.PostToTwitter(PostImageManager.Hashtag, manager.URL, null);
    }

    protected override void Subscribe(Action<Platform.Sharing.ShareResult> handler) => Share.TwitterPostResult += handler;

    /// <summary>
    /// Must name the same event as Subscribe, or the handler would stay attached to it.
    /// </summary>
    protected override void Unsubscribe(Action<Platform.Sharing.ShareResult> handler) => Share.TwitterPostResult -= handler;
}
