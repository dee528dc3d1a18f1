/// <summary>Posts the capture to Instagram.</summary>
public sealed class InstagramPostImageState() : NativePostState("instagram://", "Install_Instagram", SocialShareType.Screenshot)
{
    public override void PostScreenShot(PostImageManager manager, string message)
    {
        // Checked before Listen, so a missing screenshot fails without leaving a result handler
        // subscribed.
        if (manager.ScreenShot is not { } image)
        {
            FailWithKey(manager, "Social_Share_Failed");
            return;
        }
        // Stores the manager that OnResult reports to, so it must come before the post.
        Listen(manager);
        Share.PostToInstagram(image);
    }

    protected override void Subscribe(Action<Platform.Sharing.ShareResult> handler) => Share.InstagramPostResult += handler;

    protected override void Unsubscribe(Action<Platform.Sharing.ShareResult> handler) => Share.InstagramPostResult -= handler;
}
