/*
 * LateUpdate runs the guide's whole frame: it hides the guide when the player or target is missing
 * or the view is taken over, then finds the world point IconPosition, from the person followed or
 * from a path search about twice a second. That point is eased into _iconPosition, and the
 * viewport test picks PlaceOnScreen or PlaceOffScreen. Each moves _targetIcon, swaps the faders
 * and lets AnimateFlash tint last. The two share a pair of snap speeds, and each resets the one
 * the other uses.
 */
using Engine.Rendering;
using Engine.UI;
using ObjectiveStatus = Enumerations.ObjectiveStatus;

// Where the guide sits each frame: over its point while that shows in the central screen, else on the ring about
// the centre with the edge arrow turned towards it.
public partial class ObjectGuide
{
    const float PathInterval = 0.5f;
    const float CompanionRing = 250f;
    const float GuideRing = 180f;

    bool IsActive => Objective.Status == ObjectiveStatus.Active;

    readonly Vector3[] _cornersBuffer = new Vector3[4];
    RectTransform? _banner;

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        SetFadeSpeed(ref _fadeSpeedSet, FadeSpeed, _distanceTextHideShow, _guideIconHideShow, _guideArrowHideShow, _guideIconSmallHideShow, _guideIconTargetArrowHideShow);
        var player = ResourceManager.PlayerContainer;
        if (!player.Exists())
        {
            TurnAllOff();
            return;
        }
        if (CompanionGuide && AditionalTextRectTransform.Exists() && AditionalTextAnchor.Exists())
            AditionalTextRectTransform.position = AditionalTextAnchor.position;
        if (!TargetObject.Exists() || Hidden(player))
        {
            TurnAllOff();
            return;
        }
        // The lookup is tried once, whatever it finds, so the guide must already sit three levels
        // under its canvas when it first gets this far.
        if (!_canvasLookedUp)
        {
            _canvasLookedUp = true;
            _canvasRectTransform = transform.parent?.parent?.parent?.GetComponent<RectTransform>();
            _banner = ResourceManager.HudObjectivesInfoControlV2?.GetComponent<RectTransform>();
        }
        // A person whose object is switched off loses the guide, while an objective guide goes on
        // pointing at an inactive target.
        if ((CompanionGuide || EnemyGuide) && !TargetObject.gameObject.activeInHierarchy)
        {
            TurnAllOff();
            return;
        }
        if (CompanionGuide)
        {
            IconPosition = (CompanionHead.Exists() ? CompanionHead.GetHeadPosition() : Vector3.Zero) + new Vector3(0f, 0.2f, 0f);
            ScaleByDistance();
        }
        else if (EnemyGuide)
        {
            IconPosition = TargetObject.position + new Vector3(0f, 2f, 0f);
            ScaleByDistance();
        }
        if (_timerUpdate > 0f)
            _timerUpdate -= dt;
        // The timer starts at -1, so the first frame searches for a path at once; later searches
        // wait for PathInterval to run out, and IconPosition keeps its last value between them.
        if (_timerUpdate < 0f && IsActive && !CompanionGuide)
        {
            IconPosition = PathAndPortalPoint(player);
            _timerUpdate = PathInterval;
        }
        // A zero point means the path search found no portal, so the guide points at the goal
        // itself.
        if (IconPosition.LengthSquared() < 1e-10f && IsActive)
        {
            var goal = GoToObjectivTarget.Exists() ? GoToObjectivTarget! : TargetObject!;
            var d = Vector3.Distance(player.transform.position, goal.position);
            // The point sinks with the square of the distance: 0.2 m at 20 m, 5 m at 100 m.
            IconPosition = goal.position + new Vector3(0f, -0.0005f * d * d, 0f);
        }
        if (!Wanted())
        {
            TurnAllOff();
            return;
        }
        // The share grows with frame time: at 0.02 s an objective guide covers 16% of the gap per
        // frame and a person's guide 40%, which keeps it close to a moving target.
        _iconPosition = Vector3.Lerp(_iconPosition, IconPosition, MathUtil.Clamp01(dt * (CompanionGuide || EnemyGuide ? 20f : 8f)));
        if (CompanionGuide)
            ShowLabel(AditionalText, Vector3.Distance(PlayerPosition(player), TargetObject.position));
        var look = player.LookSc;
        var screen = Vector3.Zero;
        // The test uses the unsmoothed point, so the guide changes sides as soon as the real point
        // leaves the view, even while _iconPosition lags behind.
        var inView = look.Exists() && look.IsInViewPort(IconPosition, out screen);
        if (!IsClosest())
        {
            TurnAllOff();
            // The flash keeps swinging while the guide is hidden behind a nearer one, so it is in
            // mid-swing when the guide returns.
            AnimateFlash(dt);
        }
        else if (inView)
            PlaceOnScreen(player, dt);
        else
            PlaceOffScreen(screen, dt);
    }

    /// <summary>
    /// True while spectating, while the intro camera runs and after the mission has ended.
    /// </summary>
    bool Hidden(PlayerContainer player)
    {
        var intro = ResourceManager.IntroCamera;
        return (player.LookSc.Exists() && player.LookSc.IsInSpectateMod())
            || (intro.Exists() && intro.enabled)
            || MissionManager.MissionEnded;
    }

    /// <summary>An active objective (or a companion or enemy guide) whose safe and vault still hold money.</summary>
    bool Wanted() =>
        (IsActive || CompanionGuide || EnemyGuide)
        && (!SafeScript.Exists() || SafeScript.HasMoney())
        && (!VaultScript.Exists() || VaultScript.HasMoney());

    static Vector3 PlayerPosition(PlayerContainer player) =>
        ResourceManager.PlayerGameObject.Exists() ? ResourceManager.PlayerGameObject.transform.position : player.transform.position;

    /// <summary>
    /// ShowPathDistance also stores the path length that IsClosest compares, so this call feeds
    /// more than the text.
    /// </summary>
    void PlaceOnScreen(PlayerContainer player, float dt)
    {
        // A person's guide has no objective to path to, so it reads the straight distance.
        if (CompanionGuide || EnemyGuide)
            ShowLabel(DistanceText, Vector3.Distance(PlayerPosition(player), TargetObject!.position));
        else
            ShowPathDistance(player);
        // Despite its name this speed drives the on-screen move. It grows by 1.3 a frame from 1
        // and reaches the cap of 10 on the ninth frame, so a marker coming in from the ring starts
        // gently and then locks on. Resetting _snapSpeed prepares the same soft start for the way
        // back.
        _snapSpeedOutsideScreen = Math.Clamp(_snapSpeedOutsideScreen * 1.3f, 1f, 10f);
        _snapSpeed = 1f;
        var camera = Camera.main;
        if (!camera.Exists() || !_canvasRectTransform.Exists() || !_targetIcon.Exists())
        {
            TurnAllOff();
            AnimateFlash(dt);
            return;
        }
        // With frames of 0.02 s the share is 0.13 on the first frame after the ring and 1 at the
        // cap, where the marker sits right on its point.
        var t = MathUtil.Clamp01(_snapSpeedOutsideScreen * 5f * dt);
        var canvas = _canvasRectTransform!;
        _targetIcon.anchoredPosition = Vector2.Lerp(_targetIcon.anchoredPosition, MathHelper.WorldToCanvasPosition(canvas, camera, _iconPosition), t);
        if (GuideHighlightParent.Exists())
        {
            // The offset is taken from the icon's position after this frame's move, so the icon
            // has to be moved first.
            var highlight = MathHelper.WorldToCanvasPosition(canvas, camera, _iconPosition + HighLightOffest) - _targetIcon.anchoredPosition;
            GuideHighlightParent.anchoredPosition = Vector2.Lerp(GuideHighlightParent.anchoredPosition, highlight, t);
        }
        // This measures the marker where it now stands, so it must follow the move above.
        KeepUnderBanner();
        ShowOnScreen();
        AnimateFlash(dt);
    }

    void PlaceOffScreen(Vector3 screen, float dt)
    {
        var dir = EdgeDirection(screen, _canvasRectTransform);
        TurnEdgeArrow(GuideArrow, dir);
        if (GuideSmallIconAnchor.Exists())
        {
            if (_guideSmallIconRT.Exists())
                _guideSmallIconRT.position = GuideSmallIconAnchor.position;
            if (GuideHighlightParent.Exists())
                GuideHighlightParent.position = GuideSmallIconAnchor.position;
        }
        // The mirror of the on-screen case: this speed climbs while the marker is on the ring, and
        // the other goes back to 1.
        _snapSpeed = Math.Clamp(_snapSpeed * 1.3f, 1f, 10f);
        _snapSpeedOutsideScreen = 1f;
        var t = MathUtil.Clamp01(_snapSpeed * 5f * dt);
        if (_targetIcon.Exists() && _canvasRectTransform.Exists())
        {
            // A zero direction, from a point projected right onto the centre, puts the marker in
            // the centre instead of on the ring.
            var goal = MathHelper.GetCenterOfCanvas(_canvasRectTransform) + new Vector2(dir.X, dir.Y) * (CompanionGuide ? CompanionRing : GuideRing);
            _targetIcon.anchoredPosition = Vector2.Lerp(_targetIcon.anchoredPosition, goal, t);
        }
        ShowOffScreen();
        AnimateFlash(dt);
    }

    // The objective banner holds the top of the screen: a marker whose point lies behind or above it sits just under it.
    void KeepUnderBanner()
    {
        if (!_banner.Exists() || !_targetIcon.Exists())
            return;
        var (bannerMin, bannerMax) = WorldRect(_banner);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in (ReadOnlySpan<Graphic?>)[DistanceText, GuideIcon, GuideArrowTarget])
        {
            if (!part.Exists())
                continue;
            var (partMin, partMax) = WorldRect(part.rectTransform);
            (min, max) = (Vector2.Min(min, partMin), Vector2.Max(max, partMax));
        }
        // Nothing is done unless the parts overlap the banner sideways and reach above its lower
        // edge. If no part exists, min.X is still float.MaxValue and the second test returns.
        if (max.X <= bannerMin.X || min.X >= bannerMax.X || max.Y <= bannerMin.Y)
            return;
        // The marker drops by exactly the overlap: with its top at 1040 and the banner's lower
        // edge at 1000, it moves down 40.
        _targetIcon.position -= new Vector3(0f, max.Y - bannerMin.Y, 0f);
    }

    (Vector2 Min, Vector2 Max) WorldRect(RectTransform rect)
    {
        rect.GetWorldCorners(_cornersBuffer);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in _cornersBuffer)
            (min, max) = (Vector2.Min(min, new Vector2(corner.X, corner.Y)), Vector2.Max(max, new Vector2(corner.X, corner.Y)));
        return (min, max);
    }

    /// <summary>
    /// The screen direction from the canvas centre towards a projected point; a point behind the camera is mirrored
    /// through the centre first, so its arrow points to the side it lies on.
    /// </summary>
    public static Vector3 EdgeDirection(Vector3 screen, RectTransform? canvas)
    {
        var center = canvas.Exists() ? MathHelper.GetCenterOfCanvas(canvas) : new Vector2(Screen.width / 2f, Screen.height / 2f);
        var scale = canvas.Exists() && Screen.width > 0 && Screen.height > 0
            ? new Vector2(canvas.rect.width / Screen.width, canvas.rect.height / Screen.height)
            : Vector2.One;
        // Screen pixels become canvas units here, so that the point and the centre can be
        // compared.
        var p = new Vector2(screen.X * scale.X, screen.Y * scale.Y);
        // With the centre at (960, 540), a point behind the camera at (1200, 540) becomes (720,
        // 540), and the direction is (-1, 0, 0).
        if (screen.Z < 0f)
            p = 2f * center - p;
        var dir = new Vector3(p.X - center.X, p.Y - center.Y, 0f);
        return dir.Length() > 1e-5f ? Vector3.Normalize(dir) : Vector3.Zero;
    }

    /// <summary>The edge arrow, drawn pointing up, turns to point along the screen direction.</summary>
    internal static void TurnEdgeArrow(Image? arrow, Vector3 dir)
    {
        if (arrow.Exists())
            arrow.rectTransform.localEulerAngles = new Vector3(0f, 0f, MathHelper.SignedAngleBetween(dir, Vector3.UnitY, -Vector3.UnitZ));
    }

    void ScaleByDistance()
    {
        var player = ResourceManager.PlayerGameObject;
        if (!player.Exists() || !TargetObject.Exists())
            return;
        var d = Vector3.Distance(player.transform.position, TargetObject.position);
        // The line between the limits meets both of them: 1 at 5 m, 0.75 at 15 m and 0.5 at 25 m.
        var factor = d < 5f ? 1f : d > 25f ? 0.5f : 1.125f - 0.025f * d;
        if (_guideIconRT.Exists())
            _guideIconRT.localScale = new Vector3(factor, factor, factor);
        if (_guideSmallIconRT.Exists())
            _guideSmallIconRT.localScale = new Vector3(factor, factor, factor);
    }

    void TurnAllOff()
    {
        _guideAditionalTextHideShow?.Hide();
        _distanceTextHideShow?.Hide();
        _guideIconHideShow?.Hide();
        _guideIconTargetArrowHideShow?.Hide();
        _guideArrowHideShow?.Hide();
        _guideIconSmallHideShow?.Hide();
        EnableTimers(false);
    }

    void ShowOnScreen()
    {
        // NotVisible only skips the fader calls; the companion part below still runs.
        if (!NotVisible)
        {
            _guideAditionalTextHideShow?.Hide();
            _distanceTextHideShow?.ShowClean();
            _guideIconHideShow?.ShowClean();
            if (CompanionGuide)
                _guideIconTargetArrowHideShow?.Hide();
            else
                _guideIconTargetArrowHideShow?.ShowClean();
            _guideArrowHideShow?.Hide();
            _guideIconSmallHideShow?.Hide();
        }
        if (!CompanionGuide)
            return;
        _companionInventory ??= TargetObject!.GetComponent<InventoryServer>();
        if (!_companionInventory.Exists())
            return;
        _guideArrowHideShow?.Hide();
        _guideIconTargetArrowHideShow?.Hide();
        // The state is painted again each frame, so a companion who gets up returns to the resting
        // colour without any event.
        ShowDown(IsDown(_companionInventory));
    }

    void ShowOffScreen()
    {
        if (!NotVisible)
        {
            _guideAditionalTextHideShow?.ShowClean();
            _distanceTextHideShow?.Hide();
            _guideIconHideShow?.Hide();
            _guideIconTargetArrowHideShow?.Hide();
            if (CompanionGuide)
                _guideArrowHideShow?.Hide();
            else
                _guideArrowHideShow?.ShowClean();
            _guideIconSmallHideShow?.ShowClean();
        }
        if (!CompanionGuide)
            return;
        // The flags allow one lookup each, so a companion without one of these components is not
        // searched again every frame.
        if (!_companionInventorySetUp)
        {
            _companionInventorySetUp = true;
            _companionInventory = TargetObject!.GetComponent<InventoryServer>();
        }
        if (!_companionDataSetUp)
        {
            _companionDataSetUp = true;
            _companionData = TargetObject!.GetComponent<CompanionAi_BaseControl>();
        }
        var down = IsDown(_companionInventory);
        // When the companion's AI control is found, its health decides and the animator's answer
        // is dropped.
        if (_companionData.Exists())
            down = _companionData._health == 0f;
        ShowDown(down);
    }

    /// <summary>
    /// A missing inventory, character or animator counts as not down.
    /// </summary>
    static bool IsDown(InventoryServer? inventory) =>
        inventory.Exists() && inventory.Character.Exists() && inventory.Character.Anim.Exists() && inventory.Character.Anim.GetBool("Down");

    void ShowDown(bool down)
    {
        EnableTimers(down);
        // _origColor stays untouched while red is shown, which is what makes the way back
        // possible.
        SetAllColors(down ? new Color(1f, 0f, 0f, 1f) : _origColor);
    }

    void EnableTimers(bool enabled)
    {
        if (GuideTimerCircle.Exists())
            GuideTimerCircle.enabled = enabled;
        if (GuideTimerCircleBig.Exists())
            GuideTimerCircleBig.enabled = enabled;
    }

    /// <summary>White swinging to green (info) or red (warning) and back while flashing; a normal flash paints nothing.</summary>
    void AnimateFlash(float dt)
    {
        if (!FlashBool)
            return;
        var k = _infoType == Enumerations.InfoLogType.Info ? 3f : 6f;
        _flashValue = MathUtil.Lerp(_flashValue, _flashValueTo, MathUtil.Clamp01(dt * k));
        // The easing never quite arrives, so the swing turns within 0.01 of its end. From 1
        // towards 0 that takes about 1.5 s for info and 0.8 s for the faster styles.
        if (MathF.Abs(_flashValue - _flashValueTo) < 0.01f)
            _flashValueTo = _flashValueTo == 1f ? 0f : 1f;
        var v = _flashValue;
        foreach (var element in Flashed())
        {
            // At v = 1 both styles give white; at v = 0 info gives pure green and a warning pure
            // red.
            if (_infoType == Enumerations.InfoLogType.Info)
                Tint(element, v, 1f, v);
            else if (_infoType == Enumerations.InfoLogType.Warning)
                Tint(element, 1f, v, v);
        }
    }
}
