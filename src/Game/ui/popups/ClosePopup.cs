/*
 * Decides whether a tap closes what is open. Update counts how long the popup on the same object
 * has been fully shown, and OnTap, fed by ClosePopupControl, checks that count, the blocking
 * screens, the close areas and the exclusions in turn before it asks ViewControl to hide anything.
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Closes the popups, or the tips, when the player taps inside one of its close areas and outside its content, once
/// its popup has been fully shown for a moment and no screen that must stay untouched is up.
/// </summary>
public class ClosePopup : Behaviour
{
    const float MinShownSeconds = 0.2f;
    const float ShowDurationCap = 2f;
    const float ExcludedGroupVisibleAlpha = 0.1f;
    const float BlockingScreenVisibleAlpha = 0.5f;

    public List<RectTransform> CloseArea = [];
    public List<RectTransform> ExcludeCloseArea = [];
    public List<CanvasGroup> ExcludeCanvasGroups = [];
    public List<CanvasGroup> ScreensThatNeedToBeOff = [];
    ShowHidePopUpFade? _popup;
    float _showDuration;
    bool _enableClosePopUp;
    public UIEvent Onclose = new();
    public bool TurnOffTips;

    protected override void Start()
    {
        _popup = GetComponent<ShowHidePopUpFade>();
        _enableClosePopUp = true;
    }

    public void EnableButton() => _enableClosePopUp = true;

    public void DisableButton() => _enableClosePopUp = false;

    protected override void Update()
    {
        if (!_enableClosePopUp)
            return;
        // Without a ShowHidePopUpFade the count stays at 0 and OnTap refuses each tap.
        if (_popup.Exists() && _popup.IsShown)
        {
            // Counts game time, so it stands still at time scale 0; the cap only stops needless
            // growth.
            if (_showDuration < ShowDurationCap)
                _showDuration += Time.deltaTime;
        }
        else
            _showDuration = 0f;
    }

    public void OnTap(float x, float y)
    {
        if (_showDuration < MinShownSeconds)
            return;
        if (ScreensThatNeedToBeOff.Any(group => group.Exists() && group.alpha > BlockingScreenVisibleAlpha))
            return;
        var point = new Vector2(x, y);
        var camera = MenuCanvasCamera();
        // An empty CloseArea list matches no point, so nothing closes.
        if (!CloseArea.Any(area => Contains(area, point, camera)))
            return;
        // A visible excluded group blocks the tap wherever it lands, not only over the group.
        if (ExcludeCloseArea.Any(area => Contains(area, point, camera))
            || ExcludeCanvasGroups.Any(group => group.Exists() && group.alpha > ExcludedGroupVisibleAlpha))
            return;
        if (TurnOffTips)
        {
            // Tips leave here, so Onclose is raised only for popups.
            ViewControl.HideTips();
            return;
        }
        ViewControl.HidePopUp();
        Onclose.Invoke();
    }

    static bool Contains(RectTransform area, Vector2 point, Camera? camera) =>
        area.Exists() && RectTransformUtility.RectangleContainsScreenPoint(area, point, camera);

    /// <summary>
    /// May be null, which is what the rectangle test expects for an overlay canvas.
    /// </summary>
    Camera? MenuCanvasCamera() => GetComponentInParent<Canvas>()?.rootCanvas.worldCamera;
}
