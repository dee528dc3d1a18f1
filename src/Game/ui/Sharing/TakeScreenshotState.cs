/*
 * Starts a capture, or passes a post on to a new ServiceSelectorState. TakeScreenShot keeps the
 * manager and a temporary object whose routine calls back at the end of the frame. OnCaptured then
 * needs both to store the picture, report it, clean up and change state.
 */
using Engine.Rendering;
/// <summary>The resting state: captures the screen, and hands posts to the service selector.</summary>
public sealed class TakeScreenshotState : PostImageState
{
    PostImageManager? _manager;
    GameObject? _screenShotObj;

    public TakeScreenshotState() => LogCreated(this);

    public override void TakeScreenShot(PostImageManager manager)
    {
        _manager = manager;
        manager.DestroyScreenShot();
        _screenShotObj = new GameObject("ScreenshotTaker");
        _screenShotObj.AddComponent<TakeScreenShot>().TakeScreen(OnCaptured);
    }

    public override void PostScreenShot(PostImageManager manager, string message) =>
        manager.Forward(new ServiceSelectorState(), state => state.PostScreenShot(manager, message));

    public override void PostLink(PostImageManager manager) => manager.Forward(new ServiceSelectorState(), state => state.PostLink(manager));

    void OnCaptured(Texture2D image)
    {
        if (_manager is null)
            return;
        // Stored before the completion call, since a listener may open the share panel, which
        // reads ScreenShot on enabling.
        _manager.ScreenShot = image;
        _manager.OnScreenShotCompleteCallback();
        EngineObject.Destroy(_screenShotObj);
        _manager.SetCurrentState(new ServiceSelectorState());
    }
}
