/// <summary>A state of the sharing machine; what a state does not handle is only logged.</summary>
public abstract class PostImageState
{
    /// <summary>
    /// The defaults below only log and leave the current state as it is, so an unsupported request
    /// gives the screen no completion callback.
    /// </summary>
    public virtual void InitFacebook(PostImageManager manager) => NotImplemented(nameof(InitFacebook));

    public virtual void LoginWithPublishPermission(PostImageManager manager) => NotImplemented(nameof(LoginWithPublishPermission));

    public virtual void PostScreenShot(PostImageManager manager, string message) => NotImplemented(nameof(PostScreenShot));

    public virtual void TakeScreenShot(PostImageManager manager) => NotImplemented(nameof(TakeScreenShot));

    public virtual void Logout(PostImageManager manager) => NotImplemented(nameof(Logout));

    public virtual void ConnectionSuccess(PostImageManager manager) => NotImplemented(nameof(ConnectionSuccess));

    public virtual void PostLink(PostImageManager manager) => NotImplemented(nameof(PostLink));

    public virtual void Error(PostImageManager manager) => NotImplemented(nameof(Error));

    protected static void LogCreated(PostImageState state) => Debug.Log(state.GetType().Name);

    /// <summary>Makes an <see cref="ErrorState"/> holding <paramref name="message"/> current and reports it.</summary>
    protected static void Fail(PostImageManager manager, string message)
    {
        var error = new ErrorState(message);
        // Set before reporting, so a handler that retries from the callback reaches ErrorState,
        // which forwards the request to a fresh state.
        manager.SetCurrentState(error);
        error.Error(manager);
    }

    /// <summary>
    /// The key is looked up now, so ErrorState keeps the text in the language current at the
    /// failure.
    /// </summary>
    protected static void FailWithKey(PostImageManager manager, string key) => Fail(manager, LocalizationController.GetSingleText(key));

    protected static void Succeed(PostImageManager manager, SocialShareType shareType)
    {
        // Handlers run while the finished state is still current; only then does the machine
        // return to TakeScreenshotState, ready for another capture.
        manager.OnCompleteCallback(true, string.Empty, shareType);
        manager.SetCurrentState(new TakeScreenshotState());
    }

    static void NotImplemented(string operation) => Debug.Log(operation + " not implemented");
}
