using Engine.Animation;
using Engine.UI;

/// <summary>
/// What the full-screen panel fade and the popup fade share: a canvas group whose blocks-raycasts flag is the logical
/// "on" flag, an opacity that approaches just past its range each frame, and the messages sent down the node's tree.
/// The subclasses choose the clock, the rates and when input goes off.
/// </summary>
public abstract class CanvasGroupFade : Behaviour
{
    public bool ShowOnStart;
    public bool FadeOutOnStart;

    protected bool _show;
    protected bool _hide;
    protected float _alpha;
    protected float _fadeSpeedFactor = 1f;
    protected Animator[] _animatedButtons = [];
    CanvasGroup? _canvasGroup;
    protected CustomAnimationEndTrigger? _endTrigger;
    protected Canvas? _currentCanvas;
    protected GraphicRaycaster? _raycast;

    public float Alpha => _alpha;
    public bool IsShown => _alpha >= 1f;
    public bool IsShowStarted => _show;
    public bool IsHideStarted => _hide;

    protected abstract float FadeInRate { get; }
    protected abstract float FadeOutRate { get; }
    protected abstract float FrameTime { get; }
    protected abstract bool CollectsAnimators { get; }

    /// <summary>The node's canvas group, looked up again while missing (it may be added after this component).</summary>
    protected CanvasGroup? Group => _canvasGroup.Exists() ? _canvasGroup : _canvasGroup = GetComponent<CanvasGroup>();

    protected override void Awake()
    {
        _endTrigger = GetComponent<CustomAnimationEndTrigger>();
        _currentCanvas = GetComponent<Canvas>();
        _raycast = GetComponent<GraphicRaycaster>();
        if (CollectsAnimators)
            _animatedButtons = GetComponentsInChildren<Animator>(true);
        if (ShowOnStart)
            ShowInstantly();
        if (FadeOutOnStart)
        {
            Hide();
            _alpha = 1f;
        }
        if (Group.Exists())
            Group.alpha = _alpha;
        _fadeSpeedFactor = 1f;
        SetAnimators(ShowOnStart);
    }

    public abstract void Show();

    public abstract void Hide();

    // The instant forms also end a running fade, so the panel's state agrees with what is drawn.
    public void ShowInstantly()
    {
        _show = _hide = false;
        _alpha = 1f;
        SetElements(true);
        if (Group.Exists())
            Group.alpha = 1f;
    }

    public void HideInstantly()
    {
        _show = _hide = false;
        _alpha = 0f;
        SetElements(false);
        if (Group.Exists())
            Group.alpha = 0f;
    }

    public void Refresh() => gameObject.BroadcastMessage("OnRefresh", null, requireReceiver: false);

    public void ShowClean()
    {
        _show = true;
        _hide = false;
    }

    public void SetSpeedFactor(float factor) => _fadeSpeedFactor = factor;

    protected override void Update()
    {
        var dt = FrameTime;
        if (_show)
        {
            _alpha += (1.1f - _alpha) * Math.Clamp(_fadeSpeedFactor * FadeInRate * dt, 0f, 1f);
            SetAnimators(true);
            if (_alpha > 1f)
            {
                _show = false;
                _alpha = 1f;
            }
            ApplyAlpha();
        }
        if (_hide)
        {
            _alpha += (-0.1f - _alpha) * Math.Clamp(_fadeSpeedFactor * FadeOutRate * dt, 0f, 1f);
            if (_alpha < 0f)
            {
                _alpha = 0f;
                _hide = false;
                SetElements(false);
                OnFadedOut();
            }
            ApplyAlpha();
        }
        if (_endTrigger.Exists())
            _endTrigger.AnimationIsOver = _alpha >= 1f;
    }

    protected virtual void OnFadedOut()
    {
    }

    protected void StartShow()
    {
        _show = true;
        _hide = false;
        SetElements(true);
        gameObject.BroadcastMessage("OnCustomEnable", null, requireReceiver: false);
    }

    protected void StartHide()
    {
        _show = false;
        _hide = true;
        SetAnimators(false);
        gameObject.BroadcastMessage("OnCustomDisable", null, requireReceiver: false);
    }

    protected void SetElements(bool on)
    {
        if (Group.Exists())
            Group.blocksRaycasts = on;
        if (_currentCanvas.Exists())
            _currentCanvas.enabled = on;
        if (_raycast.Exists())
            _raycast.enabled = on;
    }

    void ApplyAlpha()
    {
        if (Group.Exists())
            Group.alpha = _alpha;
    }

    void SetAnimators(bool enabled)
    {
        foreach (var animator in _animatedButtons)
            if (animator.Exists())
                animator.enabled = enabled;
    }
}
