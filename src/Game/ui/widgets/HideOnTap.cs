/*
 * Taps pass through Tap, which first rejects those made in the tutorial, during the start delay,
 * or while another panel, popup, tip or loader is in front. What is left may swap the character's
 * weapon, hide the controls through GoFullScreen or bring them back through Restore. Both set the
 * 3D position name, the watermark, the input, the header and _show at once, while a repeating
 * timer moves the canvas alpha. _show therefore holds the target state, even in the middle of a
 * fade.
 */
using Engine.Rendering;
using Engine.Toolkit.Gestures;
using Engine.UI;

/// <summary>
/// A tap on free space fades the screen's controls and the header out so the 3D preview fills the screen; a second
/// tap brings them back. On the safehouse a tap on the character swaps its primary and secondary weapon instead.
/// </summary>
public class HideOnTap : Behaviour
{
    static readonly string[] PreviewPanels = ["WeaponScreen", "SafeHouse", "MaskScreen", "ArmorScreen"];
    static readonly string[] WatermarkPanels = ["WeaponScreen", "MaskScreen", "ArmorScreen"];
    const string SafeHouse = "SafeHouse";
    const float StartDelay = 1f;
    const float ResetDelaySeconds = 0.5f;
    const float FadeStep = 0.1f;
    const float FadeInterval = 0.03f;
    const float CharacterHalfWidth = 0.11f;
    const float CharacterTop = 0.85f;

    public List<RectTransform> RestrictionArea = [];
    public List<RectTransform> RestrictionAreaHide = [];
    public ShowHidePaneleFade? ActiveScreen;
    public CanvasGroup? ActiveScreenCanvasGroup;
    public Inventory? InventoryForPlayer;
    public Camera? CameraForPlayer;

    bool _show = true;
    string? _prevAttachment;
    float _delay = StartDelay;

    public bool IsShown => _show;

    protected override void Awake()
    {
        _delay = StartDelay;
        Set3dObjectPosition.AditionalPositionName = Set3dObjectPosition.Normal;
    }

    protected override void Update()
    {
        // The countdown stands still in the tutorial, so whatever is left of it still has to run
        // out afterwards before taps count.
        if (!Data.TutorialMode())
            _delay -= Time.deltaTime;
    }

    public void ResetDelay() => _delay = ResetDelaySeconds;

    public void OnTap(TapGesture tap) => Tap(tap.Position);

    public void Tap(Vector2 position)
    {
        if (Data.TutorialMode() || _delay > 0f || !ActiveScreen.Exists() || !IsOwnPanelInFront())
            return;
        var panel = UI_PanelControlWithFade.CurrentPanel;
        if (panel == SafeHouse && ActiveScreen.IsCanvasShown && InventoryForPlayer.Exists() && CameraForPlayer.Exists())
        {
            // With the controls shown, a tap on one of them must not also reach the character
            // behind it, so the areas are tested before the swap.
            if (_show && InsideAny(RestrictionArea, position))
                return;
            if (OnCharacter(position))
            {
                InventoryForPlayer.SwitchPrimarySecondary();
                return;
            }
        }
        if (!PreviewPanels.Contains(panel))
            return;
        if (ActiveScreen.IsCanvasShown && _show)
        {
            if (!InsideAny(RestrictionArea, position))
                GoFullScreen();
        }
        else if (!_show && !InsideAny(RestrictionAreaHide, position))
            Restore();
    }

    /// <summary>Brings the controls back without a tap, as before the lobby opens.</summary>
    public void ZoomOut()
    {
        if (PreviewPanels.Contains(UI_PanelControlWithFade.CurrentPanel) && !_show)
            Restore();
    }

    public void CheckWatermark(bool fullScreen)
    {
        if (!WatermarkPanels.Contains(UI_PanelControlWithFade.CurrentPanel) || UI_WaterMarkControl.Instance is not { } watermark || !watermark.Exists())
            return;
        if (fullScreen)
            watermark.SetWatermarkToFullScreen();
        else
            watermark.SetWatermarkToPartialScreen();
    }

    /// <summary>
    /// Ten steps of 0.1, set 0.03 s apart, take a full fade about 0.3 s. The step passes its own
    /// name so that Fade can cancel the right timer.
    /// </summary>
    public void FadeOutStep() => Fade(-FadeStep, nameof(FadeOutStep));

    public void FadeInStep() => Fade(FadeStep, nameof(FadeInStep));

    bool IsOwnPanelInFront() =>
        UI_PanelControlWithFade.CurrentPanel == ActiveScreen!.gameObject.name
        && !ViewControl.IsAnyPopUpEnabled()
        && !ViewControl.IsTipsEnabled()
        && !(ResourceManagerUI.Instance.Exists() && ResourceManagerUI.Instance.Loader.Exists() && ResourceManagerUI.Instance.Loader.gameObject.activeInHierarchy);

    /// <summary>
    /// Projects the character's position to a share of the screen width and accepts 0.11 to either
    /// side: at 0.5 on a screen 1000 pixels wide, x between 390 and 610. Height is only capped, at
    /// 0.85 of the screen.
    /// </summary>
    bool OnCharacter(Vector2 position)
    {
        var x = CameraForPlayer!.WorldToViewportPoint(InventoryForPlayer!.transform.position).X;
        var width = (float)Screen.width;
        return position.X > (x - CharacterHalfWidth) * width && position.X < (x + CharacterHalfWidth) * width && position.Y < CharacterTop * Screen.height;
    }

    void GoFullScreen()
    {
        CheckWatermark(true);
        // Read before it is overwritten, so that Restore can put back the position the preview
        // had.
        _prevAttachment = Set3dObjectPosition.AditionalPositionName;
        Set3dObjectPosition.AditionalPositionName = Set3dObjectPosition.FullScreen;
        StartFade(nameof(FadeOutStep));
        ActiveScreen!.DisableEnableInput(false);
        _show = false;
        Header.Instance?.Hide();
    }

    void Restore()
    {
        CheckWatermark(false);
        Set3dObjectPosition.AditionalPositionName = _prevAttachment ?? Set3dObjectPosition.Normal;
        StartFade(nameof(FadeInStep));
        ActiveScreen?.DisableEnableInput(true);
        _show = true;
        if (Header.Instance.Exists())
        {
            Header.Instance.Show();
            Header.Instance.ShowInfo();
        }
    }

    void StartFade(string step)
    {
        // Both timers are stopped first, since a fade still running the other way would undo each
        // new step and neither would reach its end.
        CancelInvoke(nameof(FadeOutStep));
        CancelInvoke(nameof(FadeInStep));
        InvokeRepeating(step, 0f, FadeInterval);
    }

    void Fade(float change, string step)
    {
        if (!ActiveScreenCanvasGroup.Exists())
        {
            CancelInvoke(step);
            return;
        }
        var alpha = ActiveScreenCanvasGroup.alpha + change;
        // Reaching either end stops the timer, and the clamp removes any overshoot left by adding
        // rounded steps.
        if (alpha <= 0f || alpha >= 1f)
        {
            alpha = Math.Clamp(alpha, 0f, 1f);
            CancelInvoke(step);
        }
        ActiveScreenCanvasGroup.alpha = alpha;
    }

    static bool InsideAny(List<RectTransform> areas, Vector2 position) =>
        areas.Any(area => area.Exists() && RectTransformUtility.RectangleContainsScreenPoint(area, position, null));
}
