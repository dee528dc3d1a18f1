/*
 * Passes the manager's URL and the link title to the network's share call, and turns the answer
 * into a success or a localised failure.
 */
using Platform.Social;

/// <summary>Shares the game's link through the social network SDK.</summary>
public sealed class FacebookPostLinkState : PostImageState
{
    PostImageManager? _manager;

    public FacebookPostLinkState() => LogCreated(this);

    public override void PostLink(PostImageManager manager)
    {
        _manager = manager;
        SocialServices.Network.ShareLink(new Uri(manager.URL), PostImageManager.LinkTitle, string.Empty, null, OnShared);
    }

    void OnShared(ShareLinkResult result)
    {
        if (_manager is null)
            return;
        // A cancelled share gets the same message as a failed one.
        if (!string.IsNullOrEmpty(result.Error) || result.Cancelled)
            FailWithKey(_manager, "Social_Share_Failed");
        else
            Succeed(_manager, SocialShareType.Link);
    }
}
