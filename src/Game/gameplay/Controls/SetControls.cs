/*
 * Turns the hand and shoot-button settings into which touch controls are active, where they sit
 * and how opaque they are. Start copies the settings into ControlType and Buttons, and SetHUD
 * applies those two fields; the settings panel's methods change a field and run SetHUD again.
 * Within SetHUD the hand side comes first, then visibility, then the saved positions, and last the
 * move off-screen for automatic shooting. The static LeftHanded is also read by the joystick to
 * choose its half of the screen.
 */
using Engine.UI;

/// <summary>
/// Lays out the touch controls from the player's settings: the hand side, which shoot buttons exist (none on screen
/// with automatic shooting), the saved button layout, the reload buttons and the controls' transparency.
/// </summary>
public class SetControls : Behaviour
{
    static readonly Vector2 OffScreenLeft = new(-1000f, -1000f);
    static readonly Vector2 OffScreenRight = new(1000f, -1000f);

    /// <summary>The layout is left-handed; true until a layout is applied.</summary>
    public static bool LeftHanded = true;

    public GameObject? ShootLeft;
    public GameObject? ShootRight;
    public GameObject? AimLeft;
    public GameObject? AimRight;
    public GameObject? ReloadLeft;
    public GameObject? ReloadRight;
    public Image? JoystickBackground;
    public Image? JoystickFront;
    public Enumerations.ControlType ControlType = Enumerations.ControlType.RightHanded;
    public Enumerations.Buttons Buttons;
    /// <summary>
    /// Remembered here so that a later SetHUD does not bring back a reload button that was turned
    /// off.
    /// </summary>
    public bool _reloadEnabled = true;

    static SetControls() => Runtime.ResetCallbacks += () => LeftHanded = true;

    protected override void Start()
    {
        // Without player data there are no settings to read, so the objects and LeftHanded stay as
        // they are.
        if (!GetDataControl.PlayerDataReceived)
            return;
        Buttons = Data.Player.Settings.ShootButton switch
        {
            Enumerations.ShootButton.Left => Enumerations.Buttons.LeftButton,
            Enumerations.ShootButton.Double => Enumerations.Buttons.TwoButtons,
            Enumerations.ShootButton.Auto => Enumerations.Buttons.Auto,
            _ => Enumerations.Buttons.RightButton,
        };
        ControlType = Data.Player.Settings.RightHanded ? Enumerations.ControlType.RightHanded : Enumerations.ControlType.LeftHanded;
        SetHUD();
    }

    public void SetHUD()
    {
        // Set before anything else because ShowReload and SetButtonPositions below read it.
        LeftHanded = ControlType == Enumerations.ControlType.LeftHanded;
        switch (Buttons)
        {
            case Enumerations.Buttons.RightButton:
                SetActive(ShootLeft, false);
                SetActive(ShootRight, true);
                break;
            case Enumerations.Buttons.TwoButtons:
                SetActive(ShootLeft, true);
                SetActive(ShootRight, true);
                break;
            // Automatic shooting keeps the left button active, since it is the one being pressed;
            // HideShootButtons only moves it out of view.
            case Enumerations.Buttons.LeftButton or Enumerations.Buttons.Auto:
                SetActive(ShootLeft, true);
                SetActive(ShootRight, false);
                break;
        }
        SetActive(AimLeft, LeftHanded);
        SetActive(AimRight, !LeftHanded);
        ShowReload();
        SetButtonPositions();
        // Has to follow SetButtonPositions, which would otherwise put the shoot buttons back at
        // their saved places.
        if (Buttons == Enumerations.Buttons.Auto)
            HideShootButtons(this);
    }

    /// <summary>Puts both shoot buttons out of sight; automatic shooting presses the left one.</summary>
    public static void HideShootButtons(SetControls controls)
    {
        Place(controls.ShootLeft, OffScreenLeft);
        Place(controls.ShootRight, OffScreenRight);
    }

    public void SetButtonPositions()
    {
        // With no saved layout the buttons keep their current positions and scales, and the reload
        // defaults are not applied either.
        var buttons = ButtonLayout.Load();
        if (buttons is null)
            return;
        // A shoot button can appear with either hand setting, so each has two saved entries. The
        // entry ending in 2 is used on the side that matches the hand: left-handed gives
        // LeftShoot2 and RightShoot1.
        Apply(ShootLeft, buttons, LeftHanded ? "LeftShoot2" : "LeftShoot1");
        Apply(ShootRight, buttons, LeftHanded ? "RightShoot1" : "RightShoot2");
        Apply(AimLeft, buttons, "LeftZoom");
        Apply(AimRight, buttons, "RightZoom");
        ApplyReload(ReloadLeft, buttons, "LeftReload", 1);
        ApplyReload(ReloadRight, buttons, "RightReload", -1);
    }

    /// <summary>
    /// Writes the setting as well as the field, so a later Start reads the same hand.
    /// </summary>
    public void ChangeHand(bool rightArg)
    {
        Data.Player.Settings.RightHanded = rightArg;
        ControlType = rightArg ? Enumerations.ControlType.RightHanded : Enumerations.ControlType.LeftHanded;
        SetHUD();
    }

    public void ChangeShootType() => SetHUD();

    /// <summary>The settings panel's choice: 2 left, 3 right, 4 both, 5 automatic; other values keep the buttons.</summary>
    public void ChangeShootType(int typeArg)
    {
        // The cast relies on the enum's numeric values: 4 (both) becomes member value 3.
        // Renumbering Enumerations.Buttons would change what the panel selects.
        if (typeArg is >= 2 and <= 5)
            Buttons = (Enumerations.Buttons)(typeArg - 1);
        SetHUD();
    }

    public void SetOpacity(float opacityArg)
    {
        // Inactive buttons are skipped and keep their alpha; the joystick images are set either
        // way.
        foreach (var button in new[] { ShootLeft, ShootRight, AimLeft, AimRight, ReloadLeft, ReloadRight })
            if (button.Exists() && button.activeSelf && button.GetComponent<Image>() is { } image)
                SetAlpha(image, opacityArg);
        SetAlpha(JoystickBackground, opacityArg);
        SetAlpha(JoystickFront, opacityArg);
    }

    public void TurnOnOffReload(bool enableArg)
    {
        _reloadEnabled = enableArg;
        ShowReload();
    }

    /// <summary>
    /// At most one reload button is shown, the one on the hand's side.
    /// </summary>
    void ShowReload()
    {
        SetActive(ReloadRight, _reloadEnabled && !LeftHanded);
        SetActive(ReloadLeft, _reloadEnabled && LeftHanded);
    }

    /// <summary>The controls' transparency from the settings, as 0 to 1; an unset 0 becomes 80 and is kept.</summary>
    public static float Opacity()
    {
        // The setting is a percentage, so 80 gives 0.8. Because 0 counts as unset, it cannot be
        // used to make the controls fully transparent.
        if (Data.Player.Settings.ControlsOpacity == 0)
            Data.Player.Settings.ControlsOpacity = 80;
        return Data.Player.Settings.ControlsOpacity / 100f;
    }

    public static void SetAlpha(Image? image, float alpha)
    {
        if (image.Exists())
            image.color = image.color with { a = alpha };
    }

    static void Apply(GameObject? button, Dictionary<string, ButtonLayout.Entry> buttons, string key)
    {
        if (buttons.TryGetValue(key, out var entry))
            Apply(button, entry);
    }

    /// <summary>
    /// Unlike Apply, a key missing from the layout falls back to a default; side is 1 for the left
    /// button and -1 for the right.
    /// </summary>
    static void ApplyReload(GameObject? button, Dictionary<string, ButtonLayout.Entry> buttons, string key, int side)
    {
        if (button.Exists())
            Apply(button, buttons.TryGetValue(key, out var entry) ? entry : ButtonLayout.DefaultReload(side));
    }

    static void Apply(GameObject? button, ButtonLayout.Entry entry)
    {
        if (!button.Exists() || button.GetComponent<RectTransform>() is not { } rect)
            return;
        rect.localScale = entry.CustomScale;
        rect.anchoredPosition = entry.CustomPos;
    }

    static void Place(GameObject? button, Vector2 anchored)
    {
        if (button.Exists() && button.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = anchored;
    }

    static void SetActive(GameObject? button, bool active)
    {
        if (button.Exists())
            button.SetActive(active);
    }
}
