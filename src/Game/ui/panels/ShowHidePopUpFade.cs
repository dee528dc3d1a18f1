using Engine.Animation;
using Engine.InputSystem;

/// <summary>
/// A small popup's or tip's fade. It runs on game time, always starts from transparent, keeps catching input until
/// its fade-out ends and, with <see cref="CloseOnTap"/>, closes on any press.
/// </summary>
public class ShowHidePopUpFade : CanvasGroupFade
{
    public bool CloseOnTap;
    public string AdditionalIdForAnalytics = string.Empty;

    Animator? _animator;
    RetryPanel? _retryPanel;

    public bool IsActive => Group.Exists() && Group.blocksRaycasts;

    protected override float FadeInRate => 10f;
    protected override float FadeOutRate => 15f;
    protected override float FrameTime => Time.deltaTime;
    protected override bool CollectsAnimators => true;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _retryPanel = GetComponent<RetryPanel>();
        base.Awake();
    }

    public override void Show()
    {
        if (_show || !Group.Exists() || Group.blocksRaycasts)
            return;
        StartShow();
        _alpha = 0f;
    }

    public void Show(string title, string description)
    {
        if (_retryPanel.Exists())
            _retryPanel.SetTitle(title, description);
        Show();
    }

    public override void Hide()
    {
        if (_hide || !Group.Exists() || !Group.blocksRaycasts)
            return;
        StartHide();
    }

    public void ResetAnimation()
    {
    }

    protected override void Update()
    {
        base.Update();
        if (CloseOnTap && Input.GetMouseButtonDown(0))
            Hide();
    }

    protected override void OnFadedOut()
    {
        if (_animator.Exists())
            _animator.enabled = false;
    }
}
