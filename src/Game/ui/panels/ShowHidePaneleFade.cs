
/// <summary>
/// A full-screen panel's fade. It runs on real time, so panels fade while the game is paused; input goes off as soon
/// as a hide starts, and <see cref="DontHide"/> pins the panel on.
/// </summary>
public class ShowHidePaneleFade : CanvasGroupFade
{
    bool _dontHide;

    public bool DontHide
    {
        get => _dontHide;
        set => _dontHide = value;
    }

    public bool IsActive => Group.Exists() && Group.blocksRaycasts || _alpha > 0f;
    public bool IsCanvasShown => Group.Exists() && Group.alpha >= 1f;
    public bool IsCanvasHiden => Group.Exists() && Group.alpha <= 0f;

    protected override float FadeInRate => 6f;
    protected override float FadeOutRate => 8f;
    protected override float FrameTime => Time.unscaledDeltaTime;
    protected override bool CollectsAnimators => CheckActiveScene.IsMenu();

    public override void Show()
    {
        if (_show)
            return;
        if (!Group.Exists() || Group.blocksRaycasts)
            return;
        StartShow();
    }

    public override void Hide()
    {
        if (_hide || _dontHide)
            return;
        if (!Group.Exists() || !Group.blocksRaycasts)
            return;
        Group.blocksRaycasts = false;
        StartHide();
    }

    public void SetActiveFalse()
    {
        if (_currentCanvas.Exists())
            _currentCanvas.gameObject.SetActive(false);
    }

    public void DisableEnableInput(bool enabled)
    {
        if (Group.Exists())
            Group.blocksRaycasts = enabled;
    }
}
