/*
 * Fades two panels whose groups and canvases Start looks up by name. Activate turns the canvases
 * on and lets Update raise the background level, while Flash sets the green level, which Update
 * lets sink. Deactivate only changes the direction: Update keeps running until both levels are
 * spent, then turns off the canvases and itself. DeactivateInstant skips that fade.
 */
using Engine.UI;

/// <summary>
/// The tint overlay shown while the player stands in gas: a background panel eased toward the desaturation level and
/// a flash panel that pulses green on each damage tick. After the gas it fades and switches itself off.
/// </summary>
public class GasBombPostEffectSimplified : Behaviour
{
    const float Rate = 5f;
    /// <summary>
    /// A fade target under 0, so that easing, which never quite reaches its target, does cross 0.
    /// </summary>
    const float Below = -0.1f;
    const string BackgroundName = "GasBombPanel";
    const string FlashName = "GasBombPanelFlash";

    public float DesaturationIntesity = 0.6f;
    public float GreenIntesity = 0.5f;
    public float _desaturationIntesity;
    public float _greenIntesity;
    CanvasGroup? _background;
    Canvas? _backgroundCanvas;
    CanvasGroup? _flash;
    Canvas? _flashCanvas;

    public bool Active { get; private set; }

    protected override void Start()
    {
        _greenIntesity = 0f;
        enabled = Active;
        (_background, _backgroundCanvas) = OverlayPanel.Find(BackgroundName);
        (_flash, _flashCanvas) = OverlayPanel.Find(FlashName);
    }

    public void Activate()
    {
        Active = true;
        enabled = true;
        SetCanvases(true);
    }

    public void Deactivate() => Active = false;

    /// <summary>
    /// Sets the level at once, and Update brings it down: from 0.5 with a step of 0.1 the next
    /// frame shows 0.45.
    /// </summary>
    public void Flash() => _greenIntesity = GreenIntesity;

    public void DeactivateInstant()
    {
        Active = false;
        SetCanvases(false);
        // enabled is left alone: if Update is still running, its next pass takes both levels from
        // 0 to just under it, writes alpha 0 to the groups and switches the component off.
        _desaturationIntesity = _greenIntesity = 0f;
    }

    protected override void Update()
    {
        var step = MathUtil.Clamp01(Time.deltaTime * Rate);
        if (Active)
        {
            _desaturationIntesity += (DesaturationIntesity - _desaturationIntesity) * step;
            _greenIntesity += (0f - _greenIntesity) * step;
        }
        else
        {
            _desaturationIntesity += (Below - _desaturationIntesity) * step;
            _greenIntesity += (Below - _greenIntesity) * step;
            // Has to come before the clamp, after which neither level could be negative. Both must
            // be spent, so a late flash holds the canvases on until it has faded too.
            if (_desaturationIntesity < 0f && _greenIntesity < 0f)
            {
                enabled = false;
                SetCanvases(false);
            }
            _desaturationIntesity = MathF.Max(0f, _desaturationIntesity);
            _greenIntesity = MathF.Max(0f, _greenIntesity);
        }
        if (_background.Exists())
            _background.alpha = _desaturationIntesity;
        if (_flash.Exists())
            _flash.alpha = _greenIntesity;
    }

    /// <summary>
    /// Skips a canvas that was not found, so a scene with one panel or none still works.
    /// </summary>
    void SetCanvases(bool on)
    {
        if (_backgroundCanvas.Exists())
            _backgroundCanvas.enabled = on;
        if (_flashCanvas.Exists())
            _flashCanvas.enabled = on;
    }
}
