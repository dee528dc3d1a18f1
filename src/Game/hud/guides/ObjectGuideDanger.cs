/*
 * Drives one danger marker from its claim to its return to the pool. ObjectGuideControl sets
 * TargetObject, the start position and ShowTimer; LateUpdate then holds the timer at 1 while the
 * target is active and lets it run out once the target is released or switched off. In between,
 * the player's view decides each frame between two placements, the ring or the target's own canvas
 * position, and both are eased with a Lerp. Awake has to run first, as it finds the faders and the
 * scale distances.
 */
using Assets.DataModels;
using Engine.Rendering;
using Engine.UI;
using GrenadeType = Enumerations.GrenadeType;

/// <summary>
/// A pooled marker over a thrown grenade, a gas cloud or an explosive object near the player: over it on screen,
/// on a ring with an edge arrow off screen, smaller the farther it is. Idle while <see cref="ShowTimer"/> is 0 or less.
/// </summary>
public class ObjectGuideDanger : Behaviour
{
    const float Ring = 200f;
    const float FadeSpeed = 2f;

    public Transform? TargetObject;
    public Text? DistanceText;
    public Image? GuideIcon;
    public Image? GuideArrow;
    public Image? GuideSmallIcon;
    public RectTransform? GuideSmallIconAnchor;
    public ShowHidePaneleFadeElements? _distanceTextHideShow;
    public ShowHidePaneleFadeElements? _guideIconHideShow;
    public ShowHidePaneleFadeElements? _guideArrowHideShow;
    public ShowHidePaneleFadeElements? _guideIconSmallHideShow;
    /// <summary>
    /// Easing factor on the ring; _snapSpeedOutsideScreen is the one used on screen. Each is held
    /// at 1 while the other is in use, then grows by 1.3 a frame up to 10, reached in the ninth
    /// frame, so the marker glides after a change of side and then follows tightly.
    /// </summary>
    public float _snapSpeed = 1f;
    public float _snapSpeedOutsideScreen = 1f;
    public Vector3 _iconPosition;
    public RectTransform? _targetIcon;
    public Vector3 IconPosition;
    public RectTransform? _canvasRectTransform;
    public float ShowTimer;
    public string StringToShow = string.Empty;
    public GrenadeType Type;
    public float _minDistance;
    public float _maxDistance;
    bool _canvasLookedUp;
    bool _fadeSpeedSet;

    /// <summary>
    /// Reads the timer, not the target: a released guide stays taken for about a second while it
    /// fades out.
    /// </summary>
    public bool IsAvailable => ShowTimer <= 0f;

    public void SetPos(Vector3 position, string text)
    {
        StringToShow = text;
        // Both start at the new target, so the easing in LateUpdate does not drift over from the
        // previous one.
        _iconPosition = IconPosition = position;
    }

    /// <summary>1 up to the first distance, 0.3 at the second, 0 beyond.</summary>
    public float GetScale(float distance)
    {
        var (min, max) = (_minDistance, _maxDistance);
        if (distance < min)
            return 1f;
        if (distance > max)
            return 0f;
        // A straight line through (min, 1) and (max, 0.3): with 5 and 9, distance 7 gives 1.875 -
        // 1.225 = 0.65.
        return (0.3f * min - max) / (min - max) + distance * 0.7f / (min - max);
    }

    protected override void Awake()
    {
        _iconPosition = new Vector3(Screen.width / 2, Screen.height / 2, 0f);
        _targetIcon = GetComponent<RectTransform>();
        _distanceTextHideShow = ObjectGuide.FaderOf(DistanceText);
        _guideIconHideShow = ObjectGuide.FaderOf(GuideIcon);
        _guideArrowHideShow = ObjectGuide.FaderOf(GuideArrow);
        _guideIconSmallHideShow = ObjectGuide.FaderOf(GuideSmallIcon);
        (_minDistance, _maxDistance) = Distances();
    }

    (float Min, float Max) Distances()
    {
        // Before the player data arrives the config is not read and the fixed fallback ranges
        // apply; Awake asks only once, so a guide keeps the ranges it woke with.
        var config = GetDataControl.PlayerDataReceived ? MetaData.Config : null;
        return Type switch
        {
            GrenadeType.TearGas when config?.GasBomb is { } gas => (gas.Range, gas.Range + 4f),
            GrenadeType.TearGas => (5f, 9f),
            GrenadeType.Flashbang when config?.FlashBang is { } flash => (flash.Range, flash.ThirdRange),
            GrenadeType.Flashbang => (4f, 12f),
            _ => (0f, 0f),
        };
    }

    protected override void LateUpdate()
    {
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded)
            return;
        var dt = Time.deltaTime;
        ObjectGuide.SetFadeSpeed(ref _fadeSpeedSet, FadeSpeed, _distanceTextHideShow, _guideIconHideShow, _guideArrowHideShow, _guideIconSmallHideShow);
        if (!_canvasLookedUp)
        {
            _canvasLookedUp = true;
            // Looked up once, found or not; without a canvas the marker still scales and fades but
            // is not moved.
            _canvasRectTransform = transform.parent?.parent?.parent?.GetComponent<RectTransform>();
        }
        if (!TargetObject.Exists() || !TargetObject.gameObject.activeInHierarchy)
        {
            // TargetObject is kept when it is only inactive, so the guide takes it up again if it
            // wakes before another claim.
            ShowTimer -= dt;
            Fade(false, false);
            return;
        }
        ShowTimer = 1f;
        IconPosition = TargetObject.position + new Vector3(0f, 1.3f, 0f);
        _iconPosition = Vector3.Lerp(_iconPosition, IconPosition, MathUtil.Clamp01(dt * 8f));
        var player = ResourceManager.PlayerContainer;
        if (!player.Exists() || !player.LookSc.Exists())
            return;
        var inView = player.LookSc.IsInViewPort(IconPosition, out var screen);
        if (!inView)
        {
            SizeAndText(player);
            var dir = ObjectGuide.EdgeDirection(screen, _canvasRectTransform);
            ObjectGuide.TurnEdgeArrow(GuideArrow, dir);
            if (GuideSmallIcon.Exists() && GuideSmallIconAnchor.Exists())
                GuideSmallIcon.rectTransform.position = GuideSmallIconAnchor.position;
            _snapSpeed = Math.Clamp(_snapSpeed * 1.3f, 1f, 10f);
            _snapSpeedOutsideScreen = 1f;
            if (_targetIcon.Exists() && _canvasRectTransform.Exists())
            {
                // A dir of (1, 0) puts the goal 200 canvas units from the centre along X.
                var goal = MathHelper.GetCenterOfCanvas(_canvasRectTransform) + new Vector2(dir.X, dir.Y) * Ring;
                _targetIcon.anchoredPosition = Vector2.Lerp(_targetIcon.anchoredPosition, goal, MathUtil.Clamp01(_snapSpeed * 5f * dt));
            }
            Fade(false, true);
            return;
        }
        var camera = ResourceManager.GameCamera;
        if (!camera.Exists())
        {
            // The timer is already back at 1, so the guide stays claimed while it waits for a
            // camera.
            Fade(false, false);
            return;
        }
        SizeAndText(player);
        _snapSpeedOutsideScreen = Math.Clamp(_snapSpeedOutsideScreen * 1.3f, 1f, 10f);
        _snapSpeed = 1f;
        if (_targetIcon.Exists() && _canvasRectTransform.Exists())
        {
            var goal = MathHelper.WorldToCanvasPosition(_canvasRectTransform, camera, _iconPosition);
            _targetIcon.anchoredPosition = Vector2.Lerp(_targetIcon.anchoredPosition, goal, MathUtil.Clamp01(_snapSpeedOutsideScreen * 5f * dt));
        }
        Fade(true, false);
    }

    void SizeAndText(PlayerContainer player)
    {
        // Measured to the eased position, so the size does not jump when the target does.
        var scale = GetScale(Vector3.Distance(player.transform.position, _iconPosition));
        if (_targetIcon.Exists())
            _targetIcon.localScale = new Vector3(scale, scale, scale);
        if (DistanceText.Exists())
            DistanceText.text = StringToShow;
    }

    /// <summary>On screen the text and icon fade in, off screen the arrow and small icon; neither: all fade out.</summary>
    void Fade(bool onScreen, bool offScreen)
    {
        Show(_distanceTextHideShow, onScreen);
        Show(_guideIconHideShow, onScreen);
        Show(_guideArrowHideShow, offScreen);
        Show(_guideIconSmallHideShow, offScreen);
    }

    static void Show(ShowHidePaneleFadeElements? fader, bool shown)
    {
        if (shown)
            fader?.ShowClean();
        else
            fader?.Hide();
    }
}
