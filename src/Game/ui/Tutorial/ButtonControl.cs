/*
 * Ties locking, highlighting and tap tracking to one button. Awake finds the button, binds
 * OnClick, picks the target and makes the optional mask. Highlight copies a template onto the
 * target, lets HighlighControl lay it out and plays its show animation; Update counts the time
 * down and then calls Hide. DisableButton and EnableButton switch the button and then either the
 * mask or the colours, not both. A tap raises a flag that stays up until ResetClick or Hide clears
 * it.
 */
using Engine.Animation;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The tutorial's hold on a menu button: locks it with a visible look, puts a highlight frame with a description and
/// arrows on it for a while, remembers whether it was tapped and reports the first tap of a tutorial step.
/// </summary>
public class ButtonControl : Behaviour
{
    public const string HighlightTemplate = "Tutorials/HighLight";
    const float LockedGrey = 0.3f;

    public bool EnableCircle;
    public bool EnableCustomPosition;
    public Vector2 CustomPosition;
    public RectTransform? StartArrow;
    public RectTransform? EndArrow;
    public RectTransform? Parent;
    public HighLightDescription DescriptionPosition;
    public bool ArrowRight;
    public bool ArrowTop;
    public bool ArrowBottom;
    public bool ArrowLeft;
    public List<Image> ImageToChangeColor = [];
    public List<Text> TextToChangeColor = [];
    public float AditionalTint = 1f;
    public GameObject? DisableMask;
    public GameObject? AdditionalButton;
    /// <summary>
    /// The step to report on the next tap, with -1 for none. OnClick puts it back to -1, so each
    /// LogAnalytics call leads to one report at most.
    /// </summary>
    public int AnalyticsIndex = -1;
    public bool EnableAfterTutorial;

    Animator? _highlightAnimator;
    GameObject? _highlight;
    RectTransform? _target;
    Button? _button;
    readonly Dictionary<Graphic, Color> _imageColors = [];
    readonly Dictionary<Graphic, Color> _textColors = [];
    bool _clicked;
    /// <summary>
    /// True from the first colour lock until SetEnableColor, so that repeated locking reads the
    /// colours once.
    /// </summary>
    bool _colorInitialized;
    float _duration;
    bool _hideOnTime;
    GameObject? _mask;
    Image? _maskImage;
    bool _isButtonEnabled;

    /// <summary>
    /// Turns a destroyed highlight into a plain null, so callers can use an ordinary null test.
    /// </summary>
    public GameObject? HighlightObject => _highlight.Exists() ? _highlight : null;

    protected override void Awake()
    {
        if (AdditionalButton.Exists())
            AdditionalButton.SetActive(false);
        _button = GetComponent<Button>();
        if (_button.Exists())
            _button.onClick.AddListener(OnClick);
        _target = Parent.Exists() ? Parent : GetComponent<RectTransform>();
        _isButtonEnabled = true;
        if (!DisableMask.Exists())
            return;
        _mask = Instantiate(DisableMask, _target.Exists() ? _target.transform : transform, false);
        _mask.SetActive(true);
        Cover(_mask);
        _maskImage = _mask.GetComponent<Image>();
        // The mask object stays active and only its image is switched, so the button starts out
        // looking unlocked.
        if (_maskImage.Exists())
            _maskImage.enabled = false;
    }

    protected override void Update()
    {
        if (!_hideOnTime)
            return;
        if (_duration >= 0f)
            _duration -= Time.deltaTime;
        // The count must drop below zero, not just reach it. With 0.05 s left and a frame of 0.1 s
        // it becomes -0.05, and the highlight hides in that same frame.
        if (_duration < 0f)
        {
            _hideOnTime = false;
            Hide();
        }
    }

    public void Highlight(string text, float duration)
    {
        // Removes the previous copy at once, so two highlights never lie on the button together.
        if (_highlight.Exists())
            DestroyImmediate(_highlight);
        if (Resources.Load<GameObject>(HighlightTemplate) is not { } template)
        {
            Debug.LogError("The highlight template " + HighlightTemplate + " is missing; " + name + " is not highlighted");
            return;
        }
        _highlight = Instantiate(template);
        var control = _highlight.GetComponent<HighlighControl>();
        _highlightAnimator = _highlight.GetComponent<Animator>();
        // The mission's objective guide lifts its marker for these texts.
        if (text.Contains("DRILL", StringComparison.Ordinal))
            gameObject.SendMessage("SetHighlightOffestY", new Vector3(0.5f, 1.2f, 0f), false);
        if (text.Contains("ICON TO COLLECT", StringComparison.Ordinal))
            gameObject.SendMessage("SetHighlightOffestY", new Vector3(0f, 0.6f, 0.5f), false);
        if (text.Contains("SWIPE", StringComparison.Ordinal))
            control?.TurnOnAdditionalArrows();
        _highlight.transform.SetParent(_target.Exists() ? _target : transform, false);
        _highlight.transform.localPosition = Vector3.Zero;
        Cover(_highlight);
        if (control is not null)
        {
            // A custom position shows the bubble even for an empty text. In the other branch an
            // empty text becomes none, which has no entry in HighlighControl's Sides, and the
            // bubble is hidden.
            if (EnableCustomPosition)
                control.SetHighlighOnCustomPosition(CustomPosition, text, AnchoredOf(StartArrow), AnchoredOf(EndArrow), EnableCircle);
            else
                control.SetHighligh(ArrowRight, ArrowTop, ArrowBottom, ArrowLeft, text.Length == 0 ? HighLightDescription.none : DescriptionPosition, text, EnableCircle);
        }
        Play("Show");
        // A duration of zero or less starts no countdown.
        if (duration > 0f)
        {
            _hideOnTime = true;
            _duration = duration;
        }
    }

    static Vector2 AnchoredOf(RectTransform? rect) => rect.Exists() ? rect.anchoredPosition : Vector2.Zero;

    /// <summary>
    /// Anchors at the parent's opposite corners with zero offsets make the overlay fill its parent
    /// and follow its size. Without a RectTransform only the scale is reset.
    /// </summary>
    static void Cover(GameObject overlay)
    {
        overlay.transform.localScale = Vector3.One;
        if (overlay.GetComponent<RectTransform>() is not { } rect)
            return;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = Vector2.Zero;
        rect.offsetMax = Vector2.Zero;
    }

    /// <summary>
    /// Does nothing until a highlight with an animator exists, so Hide and Show may be called
    /// before Highlight.
    /// </summary>
    void Play(string state)
    {
        if (_highlightAnimator.Exists())
            _highlightAnimator.Play(state);
    }

    /// <summary>
    /// Also forgets the tap, which is why OnClick plays the animation itself and does not call
    /// this.
    /// </summary>
    public void Hide()
    {
        Play("Hide");
        _clicked = false;
    }

    public void HideNoDestroy() => Play("HideNoDestroy");

    public void Show() => Play("Show");

    public void TurnOffFrame() => GetComponentInChildren<HighlighControl>()?.TurnOffFrame();

    /// <summary>The button's tap, bound at creation.</summary>
    public void OnClick()
    {
        Play("Hide");
        if (AnalyticsIndex != -1)
        {
            AFManager.LogTutorialButtonSelected(AnalyticsIndex);
            AnalyticsIndex = -1;
        }
        _clicked = true;
    }

    public void ResetClick() => _clicked = false;

    public bool IsClicked() => _clicked;

    public void LogAnalytics(int stepIndexArg) => AnalyticsIndex = stepIndexArg;

    public bool IsButtonEnabled() => _isButtonEnabled;

    /// <summary>
    /// May run every frame, as DisableButtonInTutorial does: the mask is switched on only when off,
    /// and the colours are read once per lock.
    /// </summary>
    public void DisableButton()
    {
        _isButtonEnabled = false;
        if (_button.Exists())
            _button.interactable = false;
        if (!_mask.Exists())
            SetDisaleColor();
        else if (_maskImage.Exists() && !_maskImage.enabled)
            _maskImage.enabled = true;
    }

    public void EnableButton()
    {
        _isButtonEnabled = true;
        if (_button.Exists())
            _button.interactable = true;
        if (!_mask.Exists())
            SetEnableColor();
        else if (_maskImage.Exists() && _maskImage.enabled)
            _maskImage.enabled = false;
    }

    public void DisableButtonWithAditional()
    {
        DisableButton();
        if (AdditionalButton.Exists())
            AdditionalButton.SetActive(true);
    }

    public void EnableButtonWithAditional()
    {
        EnableButton();
        if (AdditionalButton.Exists())
            AdditionalButton.SetActive(false);
    }

    public void SetDisaleColor()
    {
        if (!_colorInitialized)
        {
            _colorInitialized = true;
            InitColors();
        }
        // The extra graphics keep their own look; the button's disabled colour greys it.
        RestoreColors();
    }

    public void SetEnableColor()
    {
        // Makes the next lock read the colours afresh, so changes made while unlocked are kept.
        // Before the first lock nothing is saved and no colour changes.
        _colorInitialized = false;
        RestoreColors();
    }

    public void InitColors()
    {
        if (_button.Exists())
        {
            var colors = _button.colors;
            // With a tint of 1 the disabled colour is 0.3 grey; a tint of 0.5 darkens it to 0.15.
            var grey = LockedGrey * AditionalTint;
            colors.disabledColor = new Color(grey, grey, grey, 1f);
            _button.colors = colors;
        }
        // Drops the earlier lock's entries, so graphics since taken off the lists are no longer
        // recoloured.
        _imageColors.Clear();
        _textColors.Clear();
        foreach (var image in ImageToChangeColor.Where(i => i.Exists()))
            _imageColors[image] = image.color;
        foreach (var text in TextToChangeColor.Where(t => t.Exists()))
            _textColors[text] = text.color;
    }

    void RestoreColors()
    {
        // A graphic may have been destroyed since its colour was saved, so each one is checked
        // before writing.
        foreach (var (graphic, color) in _imageColors.Concat(_textColors))
            if (graphic.Exists())
                graphic.color = color;
    }
}
