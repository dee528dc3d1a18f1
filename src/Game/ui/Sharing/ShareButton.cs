/// <summary>
/// Shares the screen it sits on: hides itself and shows the game's logo, captures a moment later, and opens the
/// share popup; it comes back when the popup closes.
/// </summary>
public class ShareButton : Behaviour
{
    const float CaptureDelaySeconds = 0.1f;

    public ShowHideWithMove? showHide;
    public GameObject? Logo;

    bool _isSubscribed;

    protected override void Start()
    {
        Logo?.SetActive(false);
        showHide?.ShowInstantly();
    }

    public void ShareScreenshot()
    {
        if (!_isSubscribed && PopupController.Instance?.GetPopupByName("SharePopup") is { } popup)
        {
            popup.OnCloseEvent += _ => showHide?.Show();
            _isSubscribed = true;
        }
        PostImageManager.Instance.DestroyScreenShot();
        Logo?.SetActive(true);
        Invoke(nameof(TakeScreenShot), CaptureDelaySeconds);
        showHide?.Hide();
    }

    public void TakeScreenShot()
    {
        PostImageManager.Instance.OnScreenShotComplete = OnScreenShotCompleteCallback;
        PostImageManager.Instance.TakeScreenShot();
    }

    public void OnScreenShotCompleteCallback()
    {
        Logo?.SetActive(false);
        ViewControl.Control?.ShowSharePopUp();
    }
}
