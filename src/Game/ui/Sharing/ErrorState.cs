/// <summary>Where the machine rests after a failure, until the next capture or post.</summary>
public sealed class ErrorState(string errorMessage) : PostImageState
{
    readonly string _errorMessage = errorMessage;

    /// <summary>
    /// Reports the stored text and stays in this state, so calling it again repeats the report. The
    /// Unknown share type is not logged for analytics, because the manager returns early on
    /// failure.
    /// </summary>
    public override void Error(PostImageManager manager)
    {
        Debug.Log(_errorMessage);
        manager.OnCompleteCallback(false, _errorMessage, SocialShareType.Unknown);
    }

    /// <summary>
    /// A fresh state becomes current and gets the same request, so the player can retry after a
    /// failure.
    /// </summary>
    public override void PostScreenShot(PostImageManager manager, string message) =>
        manager.Forward(new ServiceSelectorState(), state => state.PostScreenShot(manager, message));

    public override void PostLink(PostImageManager manager) => manager.Forward(new ServiceSelectorState(), state => state.PostLink(manager));

    public override void TakeScreenShot(PostImageManager manager) => manager.Forward(new TakeScreenshotState(), state => state.TakeScreenShot(manager));
}
