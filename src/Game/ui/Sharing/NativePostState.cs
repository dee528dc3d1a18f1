using Platform.DevSettings;
using Platform.Sharing;

/// <summary>
/// A post through the native share facility: listens once to the network's result event; a failed post names the
/// missing app when its scheme cannot be opened.
/// </summary>
public abstract class NativePostState(string scheme, string installKey, SocialShareType shareType) : PostImageState
{
    protected PostImageManager? _manager;

    protected static INativeShare Share => PlatformServices.Share;

    protected abstract void Subscribe(Action<ShareResult> handler);

    protected abstract void Unsubscribe(Action<ShareResult> handler);

    protected void Listen(PostImageManager manager)
    {
        _manager = manager;
        Unsubscribe(OnResult);
        Subscribe(OnResult);
    }

    void OnResult(ShareResult result)
    {
        Unsubscribe(OnResult);
        if (_manager is null)
            return;
        if (result.Failed)
            FailWithKey(_manager, Share.CanOpenUrl(scheme) ? "Social_Share_Failed" : installKey);
        else if (result.Succeeded)
            Succeed(_manager, shareType);
    }
}
