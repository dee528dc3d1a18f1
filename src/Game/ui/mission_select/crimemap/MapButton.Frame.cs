/*
 * Keeps a map button's look and screen position current in every frame. Update switches animators
 * with the map, blends the zoom forms and, while Shown is true, runs either the single-player
 * countdown or the master mission's progress. LateUpdate then projects the stored map point onto
 * the canvas. The mission type, duration and point come from SetMissionButton, and Show opens the
 * gate for the countdown, which ends by scheduling GetNewMission.
 */
using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>The button's per-frame look: animators with the map, the zoom forms, the time ring, the highlight and its place on screen.</summary>
public partial class MapButton
{
    /// <summary>
    /// Zoom values are the camera's orthographic size, so larger means further out: above 7.1 the
    /// button shrinks to three quarters, and above 9.5 it also fades to its small form.
    /// </summary>
    const float SmallFormZoom = 9.5f;
    const float ShrinkZoom = 7.1f;
    const float ShrunkScale = 0.75f;
    const float RaysFill = 0.95f;
    const float MinReplaceDelay = 1f;
    const float MaxReplaceDelay = 5f;

    bool MapShown => MapScreen != null && MapScreen.IsActive;

    protected override void Update()
    {
        if (MapScreen != null)
        {
            foreach (var animator in Animators)
                if (animator.enabled != MapShown)
                    animator.enabled = MapShown;
            // The canvas is switched off only when checking is on, the map is shown and the reward
            // area lies wholly outside the screen; a missing RewardTransform keeps it on.
            if (RewardCanvas != null)
                RewardCanvas.enabled = !_checkCanvas || !MapShown || RewardTransform == null || OnScreen(RewardTransform);
        }
        if (CanChangeSize)
            FollowZoom();
        if (Shown)
        {
            // Test missions are excluded here, so they never age or get replaced through the
            // countdown.
            if (_mission is PlayedMissionType.Singleplayer or PlayedMissionType.SingleplayerCampaign or PlayedMissionType.SinglePlayerLinearProgression && _missionTestType == PlayedMissionTestType.None)
                CountDown();
            else if (_mission == PlayedMissionType.MultiplayerSkull)
                ShowMasterProgress();
        }
        // The null test matters: with nothing selected, a button without a transform would
        // otherwise compare equal and look selected.
        var selected = EquipItem.SelectedMission != null && EquipItem.SelectedMission == _buttonTransform;
        if (Selected != null)
            Selected.alpha = selected ? 1f : 0f;
        if (Progress != null)
            Progress.alpha = selected ? 0f : 1f;
    }

    protected override void LateUpdate()
    {
        // Works after the frame's Update calls, so camera movement made there is already included
        // and the button does not trail the map.
        if (!MapShown || ResourceManagerUI.MapCamera is not { } camera || _buttonTransform == null)
            return;
        var viewport = camera.WorldToViewportPoint(_pos);
        var canvas = ResourceManagerUI.CanvasScreenRectangle;
        // Viewport coordinates run from 0 to 1 across the view: (0.5, 0.25) on a 1920 by 1080
        // canvas becomes (960, 270).
        _buttonTransform.anchoredPosition = new Vector2(viewport.X * canvas.width, viewport.Y * canvas.height);
    }

    /// <summary>
    /// One buffer shared by all buttons to avoid an allocation per frame; its contents are valid
    /// only within a single OnScreen call.
    /// </summary>
    static readonly Vector3[] Corners = new Vector3[4];

    static bool OnScreen(RectTransform area)
    {
        area.GetWorldCorners(Corners);
        var screen = ResourceManagerUI.ScreenRectangle;
        // Corner 0 is the lower left and corner 2 the upper right. This is an overlap test, so a
        // partly visible area counts as on screen.
        return Corners[2].X > screen.xMin && Corners[0].X < screen.xMax && Corners[2].Y > screen.yMin && Corners[0].Y < screen.yMax;
    }

    void FollowZoom()
    {
        // Without a map camera the zoom is 0, which leads to the big form at full scale.
        var zoom = ResourceManagerUI.MapCamera?.orthographicSize ?? 0f;
        // The share of the remaining way covered in this frame: at 0.02 seconds it is 0.1. The
        // upper limit of 1 keeps a long frame from overshooting.
        var fade = MathF.Min(1f, 5f * Time.deltaTime);
        var small = zoom > SmallFormZoom;
        if (BigButton != null)
            BigButton.alpha = MathUtil.Lerp(BigButton.alpha, small ? 0f : 1f, fade);
        if (SmallButton != null)
            SmallButton.alpha = MathUtil.Lerp(SmallButton.alpha, small ? 1f : 0f, fade);
        if (ButtonForScale != null)
        {
            var target = zoom > ShrinkZoom ? ShrunkScale : 1f;
            ButtonForScale.localScale = Vector3.Lerp(ButtonForScale.localScale, new Vector3(target), MathF.Min(1f, 10f * Time.deltaTime));
        }
    }

    // Only a free-standing single-player mission ages, and not while it is the selected one.
    void CountDown()
    {
        // The ring shows elapsed time: 10 of 40 seconds fills a quarter.
        if (TimeProgress != null)
            TimeProgress.fillAmount = MathUtil.Clamp01(_currentMissionDuration / _missionDuration);
        if (_mission == PlayedMissionType.Singleplayer && EquipItem.SelectedMission != _buttonTransform)
            _currentMissionDuration += Time.deltaTime;
        if (_currentMissionDuration < _missionDuration)
            return;
        Invoke(nameof(GetNewMission), GameRandom.Range(MinReplaceDelay, MaxReplaceDelay));
        DisableButton();
        MapButtonAnimator?.Play("HideMapButton");
        if (ViewControl.IsCrimeMapEnabled())
            AudioController.PlaySound("CrimeMapRadarpointDisappear");
        // Stops Update from calling CountDown again, which would schedule a second replacement
        // during the random delay before GetNewMission.
        Shown = false;
    }

    void ShowMasterProgress()
    {
        var master = Data.Player.MasterMission;
        if (master.Stack is [var first, ..])
        {
            var needed = Data.GetMasterMissionSkulls();
            // A requirement of 0 counts as full and avoids a division by zero; otherwise 3 skulls
            // of 12 give 0.25, which drives the ring and the glow colour alike.
            var fill = needed == 0 ? 1f : MathUtil.Clamp01((float)first.Skulls / needed);
            if (TimeProgress != null)
                TimeProgress.fillAmount = fill;
            if (ShapeGlow != null)
            {
                ShapeGlow.color = Color.Lerp(GlowMasterMissionStart, GlowMasterMissionEnd, fill);
                if (RadialGlow != null)
                    RadialGlow.color = ShapeGlow.color;
            }
            // The rays are fully transparent until the fill passes 0.95.
            if (Rays != null)
                Rays.color = fill > RaysFill ? GlowMasterMissionEnd : new Color(0, 0, 0, 0);
        }
        else if (master.UnlockTime.HasValue)
        {
            #pragma warning disable RS0030 // The device's clock only until the server's time is known.
            UpdateTimer(MathF.Abs((float)(master.UnlockTime.Value - (Data.ServerTime ?? DateTime.UtcNow)).TotalSeconds));
            #pragma warning restore RS0030
            if (TimeProgress != null)
                TimeProgress.fillAmount = 0f;
            if (ShapeGlow != null)
                ShapeGlow.color = GlowMasterMissionStart;
            if (RadialGlow != null)
                RadialGlow.color = GlowMasterMissionStart;
            if (Rays != null)
                Rays.color = new Color(0, 0, 0, 0);
            // SetMissionButton switches the label off for ordinary missions, so the countdown has
            // to switch it on to be seen.
            if (MissionText != null)
                MissionText.enabled = true;
        }
    }
}
