/*
 * Keeps the guide's state and paints its elements, while LateUpdate places and shows them. Awake
 * builds the element lists, finds the faders and picks the resting colour, so the element
 * references and CompanionGuide must be set before it runs. CurrentColor is what the elements
 * return to after a flash, and _origColor is what ResetColor restores. Flash only sets the style
 * and a flag; AnimateFlash does the tinting each frame until ResetFlash clears the flag.
 */
using Engine.Rendering;
using Engine.AI;
using Engine.UI;

/// <summary>
/// The screen marker that leads the player to one target: over the target while it shows in the central screen,
/// on a ring about the centre with an edge arrow otherwise. Objective guides follow the navigation path and point at
/// the first doorway portal on it more than 6 m away. The objective rows colour, flash and fill it through the
/// members here; the guide controller makes and lists it.
/// </summary>
public partial class ObjectGuide : Behaviour
{
    static readonly Color White = new(1f, 1f, 1f, 1f);
    const float FadeSpeed = 3f;

    public Transform? TargetObject;
    public MissionObjective Objective = new();
    public Transform? GoToObjectivTarget;
    public Text? DistanceText;
    public Text? AditionalText;
    public Text? CompanionNameText;
    public Image? GuideIcon;
    public Image? GuideArrow;
    public Image? GuideSmallIcon;
    public Image? GuideArrowTarget;
    public Image? GuideTimerCircle;
    public Image? GuideTimerCircleBig;
    public RectTransform? GuideSmallIconAnchor;
    public RectTransform? GuideHighlightParent;
    public RectTransform? AditionalTextAnchor;
    public RectTransform? AditionalTextRectTransform;
    /// <summary>
    /// A world-space offset from the guide's point to the spot the highlight marks.
    /// </summary>
    public Vector3 HighLightOffest;
    public ShowHidePaneleFadeElements? _distanceTextHideShow;
    public ShowHidePaneleFadeElements? _guideIconHideShow;
    public ShowHidePaneleFadeElements? _guideArrowHideShow;
    public ShowHidePaneleFadeElements? _guideIconSmallHideShow;
    public ShowHidePaneleFadeElements? _guideIconTargetArrowHideShow;
    public ShowHidePaneleFadeElements? _guideAditionalTextHideShow;
    public float _snapSpeed = 1f;
    public float _snapSpeedOutsideScreen = 1f;
    public Vector3 _iconPosition;
    /// <summary>
    /// A mask with only bit 19 set, so the portal raycasts hit colliders on layer 19 alone.
    /// </summary>
    public int _portalMask = 1 << 19;
    public NavMeshPath? _path;
    public RectTransform? _targetIcon;
    /// <summary>
    /// The exact world point to mark; _iconPosition is its smoothed follower, and that one is drawn
    /// on screen.
    /// </summary>
    public Vector3 IconPosition;
    public float _timerUpdate = -1f;
    public RectTransform? _canvasRectTransform;
    public bool NotVisible;
    public bool FlashBool;
    public Enumerations.InfoLogType _infoType;
    public float _flashValue;
    public float _flashValueTo;
    public SmallSafe? SafeScript;
    public Vault? VaultScript;
    public Color CurrentColor = White;
    /// <summary>
    /// Path length in metres from the last on-screen frame of an objective guide; IsClosest
    /// compares it between guides that share a portal.
    /// </summary>
    public float DistanceToPlayerForCompare;
    public ObjectGuidePortal? GuidePortal;
    public bool CompanionGuide;
    public bool EnemyGuide;
    public Color _origColor = White;
    public GetCharacterPosition? CompanionHead;
    public InventoryServer? _companionInventory;
    public CompanionAi_BaseControl? _companionData;
    public RectTransform? _guideIconRT;
    public RectTransform? _guideSmallIconRT;
    /// <summary>
    /// Reused by each portal raycast so that none allocates; one path segment can report at most
    /// ten hits.
    /// </summary>
    public RaycastHit[] hitResult = new RaycastHit[10];
    public bool _companionInventorySetUp;
    public bool _companionDataSetUp;
    bool _canvasLookedUp;
    bool _fadeSpeedSet;
    Graphic?[]? _painted;
    Graphic?[]? _flashed;

    protected override void Awake()
    {
        // The lists hold the references as they are now, so an element assigned after Awake is
        // neither painted nor flashed.
        _painted = Painted();
        _flashed = Flashed();
        _path = new NavMeshPath();
        _iconPosition = new Vector3(Screen.width / 2, Screen.height / 2, 0f);
        _targetIcon = GetComponent<RectTransform>();
        _distanceTextHideShow = FaderOf(DistanceText);
        _guideIconHideShow = FaderOf(GuideIcon);
        _guideArrowHideShow = FaderOf(GuideArrow);
        _guideIconSmallHideShow = FaderOf(GuideSmallIcon);
        _guideIconTargetArrowHideShow = FaderOf(GuideArrowTarget);
        if (AditionalText.Exists())
            _guideAditionalTextHideShow = FaderOf(AditionalText);
        _flashValue = 1f;
        // A companion guide brings its colour in CurrentColor and paints it on; an objective guide
        // takes its colour from the distance text.
        if (CompanionGuide)
            SetUpCompanion();
        else if (DistanceText.Exists())
            _origColor = CurrentColor = DistanceText.color;
        _guideIconRT = GuideIcon.Exists() ? GuideIcon.rectTransform : null;
        _guideSmallIconRT = GuideSmallIcon.Exists() ? GuideSmallIcon.rectTransform : null;
    }

    void SetUpCompanion()
    {
        SetAllColors(CurrentColor);
        _origColor = CurrentColor;
        _companionInventory = TargetObject.Exists() ? TargetObject.GetComponent<InventoryServer>() : null;
        if (CompanionNameText.Exists() && _companionInventory.Exists())
        {
            CompanionNameText.text = _companionInventory.Name;
            CompanionNameText.color = CurrentColor;
        }
        // Companion guides use no arrows, so the objects are switched off here, and the placement
        // code also keeps their faders hidden.
        if (GuideArrow.Exists())
            GuideArrow.gameObject.SetActive(false);
        if (GuideArrowTarget.Exists())
            GuideArrowTarget.gameObject.SetActive(false);
    }

    internal static ShowHidePaneleFadeElements? FaderOf(Graphic? element) =>
        element.Exists() ? element.GetComponent<ShowHidePaneleFadeElements>() : null;

    /// <summary>The fade speed goes on after the controllers have started, as their start resets it.</summary>
    internal static void SetFadeSpeed(ref bool done, float speed, params ReadOnlySpan<ShowHidePaneleFadeElements?> faders)
    {
        if (done)
            return;
        done = true;
        foreach (var fader in faders)
            fader?.SetSpeedFactor(speed);
    }

    // Made when the guide wakes: a flash, its end and a reset repaint these mid-fight.
    Graphic?[] Painted() =>
        _painted ?? [AditionalText, DistanceText, GuideIcon, GuideArrow, GuideSmallIcon, GuideArrowTarget, GuideTimerCircle, GuideTimerCircleBig];

    /// <summary>
    /// The additional text and the timer circles are left out, so they hold their colour during a
    /// flash.
    /// </summary>
    Graphic?[] Flashed() => _flashed ?? [DistanceText, GuideIcon, GuideArrow, GuideSmallIcon, GuideArrowTarget];

    /// <summary>
    /// Replaces alpha along with the colour, unlike Tint, and makes this the colour a finished
    /// flash returns to. The resting colour is not changed.
    /// </summary>
    public void SetAllColors(Color color)
    {
        foreach (var element in Painted())
        {
            if (element.Exists())
                element.color = color;
        }
        CurrentColor = color;
    }

    public void Flash(Enumerations.InfoLogType style)
    {
        // Companion guides are repainted by their down state every frame, so they take no flash.
        if (CompanionGuide)
            return;
        FlashBool = true;
        _infoType = style;
    }

    /// <summary>Stops flashing; the elements show the current colour again, keeping their alpha.</summary>
    public void ResetFlash()
    {
        if (CompanionGuide)
            return;
        FlashBool = false;
        // Back to white and heading for full colour, so the next flash starts its swing from the
        // beginning.
        _flashValue = 1f;
        _flashValueTo = 0f;
        foreach (var element in Flashed())
            Tint(element, CurrentColor.r, CurrentColor.g, CurrentColor.b);
    }

    /// <summary>Back to the resting colour, timer circles emptied.</summary>
    public void ResetColor()
    {
        SetAllColors(_origColor);
        SetTimerFill(0f);
    }

    /// <summary>The colour becomes the resting one too; nothing is repainted.</summary>
    public void OverwriteOriginalColor(Color color) => CurrentColor = _origColor = color;

    /// <summary>
    /// The resting colour as a hex code without alpha: pure red gives "#FF0000".
    /// </summary>
    public string GetOriginalColorCode()
    {
        Color32 color = _origColor;
        return $"#{color.r:X2}{color.g:X2}{color.b:X2}";
    }

    /// <summary>
    /// Fill runs from 0, empty, to 1, a full circle; both circles show the same value.
    /// </summary>
    public void SetTimerFill(float value)
    {
        if (GuideTimerCircle.Exists())
            GuideTimerCircle.fillAmount = value;
        if (GuideTimerCircleBig.Exists())
            GuideTimerCircleBig.fillAmount = value;
    }

    public void ChangeIcon(Sprite? small, Sprite? icon)
    {
        if (GuideSmallIcon.Exists())
            GuideSmallIcon.sprite = small;
        if (GuideIcon.Exists())
            GuideIcon.sprite = icon;
    }

    /// <summary>
    /// Takes the whole vector, not just its Y part.
    /// </summary>
    public void SetHighlightOffestY(Vector3 offset) => HighLightOffest = offset;

    public void TurnOffGuideArrow() => _guideIconTargetArrowHideShow?.Hide();

    /// <summary>
    /// Alpha is read back from the element, so a tint changes only the hue and leaves its opacity
    /// alone.
    /// </summary>
    static void Tint(Graphic? element, float r, float g, float b)
    {
        if (element.Exists())
            element.color = new Color(r, g, b, element.color.a);
    }
}
