/// <summary>Picks the state that posts to the request's service.</summary>
public sealed class ServiceSelectorState : PostImageState
{
    public ServiceSelectorState() => LogCreated(this);

    public override void PostScreenShot(PostImageManager manager, string message)
    {
        // Instagram, Twitter and Facebook have a picture state; WhatsApp falls to the default and
        // gives null, so nothing is forwarded for it.
        PostImageState? next = manager.Service switch
        {
            SocialServiceProvider.Instagram => new InstagramPostImageState(),
            SocialServiceProvider.Twitter => new TwitterPostImageState(),
            SocialServiceProvider.Facebook => new FacebookPostImageState(),
            _ => null,
        };
        if (next is not null)
            manager.Forward(next, state => state.PostScreenShot(manager, message));
    }

    public override void PostLink(PostImageManager manager)
    {
        // Fewer networks take a link than a picture: here Instagram gives null as well, and the
        // check below then ends the call without forwarding.
        PostImageState? next = manager.Service switch
        {
            SocialServiceProvider.Twitter => new TwitterPostLinkState(),
            SocialServiceProvider.Facebook => new FacebookPostLinkState(),
            _ => null,
        };
        if (next is not null)
            manager.Forward(next, state => state.PostLink(manager));
    }

    /// <summary>
    /// The capture runs on a fresh TakeScreenshotState, which holds its own manager and capture
    /// object.
    /// </summary>
    public override void TakeScreenShot(PostImageManager manager) => manager.Forward(new TakeScreenshotState(), state => state.TakeScreenShot(manager));
}
