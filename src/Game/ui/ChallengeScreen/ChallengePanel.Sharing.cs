/// <summary>The challenge screen's link buttons: the game's link posted to a social network, under the screen's loader.</summary>
public partial class ChallengePanel
{
    const float LoaderHideDelay = 1f;

    public ShowHidePaneleFade? Loader;

    public void PostLinkOnFacebook() => PostLink(SocialServiceProvider.Facebook);

    public void PostLinkOnTwitter() => PostLink(SocialServiceProvider.Twitter);

    void PostLink(SocialServiceProvider service)
    {
        PostImageManager.Instance.OnSocialShareComplete = OnPostLinkCallback;
        PostImageManager.Instance.PostLink(service);
        Loader?.Show();
    }

    /// <summary>Whatever the outcome, the loader goes a moment later and the screen shows the share's count.</summary>
    public void OnPostLinkCallback(bool success, string message) => Invoke(nameof(HideLoader), LoaderHideDelay);

    // The loader goes first: a refresh that fails must not leave it over the screen.
    public void HideLoader()
    {
        Loader?.Hide();
        OnCustomEnable();
    }
}
