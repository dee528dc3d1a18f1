/*
 * Init records the button's place, moves the button off to the left and loads the start delay;
 * LateUpdate counts that delay down and then eases the button towards the current target. Show,
 * ShowDisabled and Hide only change that target through StartSlide, which also restarts the delay,
 * so the movement itself happens in later frames. The object begins in the showing state, so
 * without further calls it slides in once its first delay is over.
 */
using Engine.UI;

/// <summary>
/// One button of the main navigation: after its own delay it slides between its place and a place off the left edge,
/// and shows a selected or unselected look.
/// </summary>
public class MainNavigationButton : Behaviour
{
    /// <summary>
    /// Subtracted from the shown place: a button placed at x = 100 hides at x = -450.
    /// </summary>
    static readonly Vector3 HiddenOffset = new(550f, 0f, 0f);
    const float SlideRate = 5f;
    const float SnapDistance = 1f;
    const float ShownDistance = 0.1f;

    public Image? NormalButtonImage;
    public Sprite? SelectedSprite;
    public Sprite? UnselectedSprite;
    public bool EnabledOnStart;
    public float TimerDelay;
    public GameObject? HighLightObject;
    public GameObject? NormalObject;

    float _currentTimerDelay;
    bool _show = true;
    bool _hide;
    RectTransform? _transform;
    Vector3 _shownPos;
    Vector3 _hiddenPos;
    Button? _button;
    ButtonControl? _buttonControl;
    bool _initialized;

    protected override void Awake() => Init();

    /// <summary>Takes its parts and goes to its hidden place; the bar calls it before its first hide.</summary>
    public void Init()
    {
        // Init moves the button, so a second run would take the hidden place for the shown one:
        // 100 would become -450, and the hidden place -1000.
        if (_initialized)
            return;
        _initialized = true;
        _button = GetComponent<Button>();
        if (NormalButtonImage.Exists())
            NormalButtonImage.sprite = EnabledOnStart ? SelectedSprite : UnselectedSprite;
        _transform = GetComponent<RectTransform>();
        if (_transform.Exists())
        {
            _shownPos = _transform.anchoredPosition3D;
            _hiddenPos = _shownPos - HiddenOffset;
            _transform.anchoredPosition3D = _hiddenPos;
        }
        _currentTimerDelay = TimerDelay;
        HighlightButton(false);
        _buttonControl = GetComponent<ButtonControl>();
    }

    protected override void LateUpdate()
    {
        // The frame that uses up the delay still returns, so movement begins on the following
        // frame; a delay of 0 moves at once.
        if (_currentTimerDelay > 0f)
        {
            _currentTimerDelay -= Time.deltaTime;
            return;
        }
        if (!_transform.Exists() || (!_hide && !_show))
            return;
        var target = _hide ? _hiddenPos : _shownPos;
        var position = _transform.anchoredPosition3D;
        // Covers a share of the remaining distance: at 0.02 s per frame the share is 0.1, so 550
        // units shrink to 495, then 445.5. The clamp stops a frame longer than 0.2 s from
        // overshooting the target.
        position += (target - position) * MathUtil.Clamp(Time.deltaTime * SlideRate, 0f, 1f);
        // Easing by shares alone would only creep closer, so the last unit is jumped.
        _transform.anchoredPosition3D = Vector3.Distance(position, target) < SnapDistance ? target : position;
    }

    public void Select() => SetLook(SelectedSprite);

    public void Unselect() => SetLook(UnselectedSprite);

    void SetLook(Sprite? sprite)
    {
        if (NormalButtonImage.Exists())
            NormalButtonImage.sprite = sprite;
    }

    public void Show()
    {
        if (_show)
            return;
        // A button the tutorial holds locked shows but stays locked until the tutorial lets it go.
        var tutorialLocked = Data.TutorialMode() && _buttonControl.Exists() && !_buttonControl.IsButtonEnabled();
        StartSlide(true, !tutorialLocked);
    }

    public void ShowDisabled()
    {
        if (_show)
            return;
        StartSlide(true, false);
    }

    public void Hide()
    {
        if (_hide)
            return;
        StartSlide(false, false);
    }

    void StartSlide(bool show, bool interactable)
    {
        if (_button.Exists())
            _button.interactable = interactable;
        _show = show;
        _hide = !show;
        _currentTimerDelay = TimerDelay;
    }

    public void HighlightButton(bool highlight)
    {
        if (HighLightObject.Exists())
            HighLightObject.SetActive(highlight);
        if (NormalObject.Exists())
            NormalObject.SetActive(!highlight);
    }

    public bool IsShown() => _transform.Exists() && Vector3.Distance(_transform.anchoredPosition3D, _shownPos) < ShownDistance;
}
