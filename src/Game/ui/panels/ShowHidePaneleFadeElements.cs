/*
 * Collects the child images and texts once in Start, remembers each one's alpha, and from then on
 * writes remembered alpha times the shared _alpha to them in Apply. Show, ClassClean and Hide only
 * set the _show or _hide flag, at most one of which is on; Update does the actual fading and
 * clears the flag at the end. Child animators are switched off when a fade-out begins and on when
 * a fade-in completes.
 */
using Engine.Animation;
using Engine.UI;

/// <summary>
/// Fades a group of images and texts that has no canvas group, by scaling each element's own colour alpha from the
/// full opacity it had when collected, and switches its node on and off. It runs on real time.
/// </summary>
public class ShowHidePaneleFadeElements : Behaviour
{
    public bool ShowOnStart;
    public bool FadeOutOnStart;
    public bool BlockInput;

    Graphic[] _elements = [];
    Animator[]? _animatedButtons;
    readonly Dictionary<Graphic, int> _elementIndex = [];
    float[] _startAlpha = [];
    bool _show;
    bool _hide;
    float _alpha;
    float _fadeSpeedFactor = 1f;

    public float Alpha => _alpha;
    public bool IsShown => _alpha >= 1f;
    /// <summary>
    /// True only while the fade-in runs; once fully shown it is false again and IsShown is true.
    /// </summary>
    public bool IsShowStarted => _show;
    public bool IsHideStarted => _hide;

    protected override void Start()
    {
        if (ShowOnStart)
            _alpha = 1f;
        if (FadeOutOnStart)
        {
            Hide();
            // Hide leaves _alpha alone, so it is set here to make the fade-out begin from opaque.
            _alpha = 1f;
        }
        _elements = [.. GetComponentsInChildren<Image>(true), .. GetComponentsInChildren<Text>(true)];
        _startAlpha = new float[_elements.Length];
        for (var i = 0; i < _elements.Length; i++)
        {
            _elementIndex[_elements[i]] = i;
            _startAlpha[i] = _elements[i].color.a;
        }
        Apply();
        SetAnimators(ShowOnStart);
        _fadeSpeedFactor = 1f;
    }

    public void Show()
    {
        // Without this check a repeated call during the fade-in would throw _alpha back to 0.
        if (_show)
            return;
        ShowClean();
        _alpha = 0f;
        Apply();
    }

    /// <summary>
    /// Keeps the current _alpha, so a half-finished fade-out turns round from where it stands.
    /// </summary>
    public void ShowClean()
    {
        if (_show)
            return;
        _show = true;
        _hide = false;
        gameObject.SetActive(true);
    }

    public void Hide()
    {
        if (_hide)
            return;
        _show = false;
        _hide = true;
        SetAnimators(false);
    }

    public void SetSpeedFactor(float factor) => _fadeSpeedFactor = factor;

    /// <summary>Takes the listed elements' current alpha as their full opacity; elements not collected are skipped.</summary>
    public void RefreshScreen(IEnumerable<Graphic> elements)
    {
        // Call this with the elements at full colour: one remembered at 0.8 and read at _alpha 0.5
        // would be stored as 0.4.
        foreach (var element in elements)
            if (_elementIndex.TryGetValue(element, out var index))
                _startAlpha[index] = element.color.a;
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (_show)
        {
            // Aiming at 1.1 lets the easing cross 1 in finite time, after roughly 0.48 seconds
            // from 0 at factor 1.
            _alpha += (1.1f - _alpha) * Math.Clamp(_fadeSpeedFactor * 5f * dt, 0f, 1f);
            if (_alpha > 1f)
            {
                _alpha = 1f;
                _show = false;
                SetAnimators(true);
            }
            Apply();
        }
        if (_hide)
        {
            // The same easing towards -0.1 at twice the rate, so about 0.24 seconds from 1 to 0.
            _alpha += (-0.1f - _alpha) * Math.Clamp(_fadeSpeedFactor * 10f * dt, 0f, 1f);
            if (_alpha < 0f)
            {
                _alpha = 0f;
                _hide = false;
                gameObject.SetActive(false);
            }
            Apply();
        }
    }

    void Apply()
    {
        for (var i = 0; i < _elements.Length; i++)
            if (_elements[i].Exists())
                _elements[i].color = _elements[i].color with { a = _startAlpha[i] * _alpha };
    }

    void SetAnimators(bool enabled)
    {
        // Looked up on the first call only; animators added later are not switched.
        _animatedButtons ??= GetComponentsInChildren<Animator>(true);
        foreach (var animator in _animatedButtons)
            if (animator.Exists())
                animator.enabled = enabled;
    }
}
