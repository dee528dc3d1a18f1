/*
 * Handles the hand and shoot-button choices of the controls tab. ChangeSettings stores a choice in
 * the player's settings, passes it to the HUD layout when there is one, and ends in UpdateButtons,
 * which repaints the six buttons from the stored settings and not from the argument. The button
 * images come from TakeButtonImages; until it has run, Mark finds no image and skips the button.
 */
using Engine.UI;

public partial class SettingsPanel
{
    public Button? AimLeftButton;
    public Button? AimRightButton;
    public Button? LeftShootButton;
    public Button? RightShootButton;
    public Button? DoubleButton;
    public Button? AutoButton;
    public Sprite? ActiveImage;
    public Sprite? InactiveImage;
    public Color ActiveColor = new(0.95f, 0.62f, 0.15f, 1f);
    public Color InactiveColor = new(0.25f, 0.27f, 0.32f, 1f);
    Image? _aimLeftImage;
    Image? _aimRightImage;
    Image? _leftShootImage;
    Image? _rightShootImage;
    Image? _doubleImage;
    Image? _autoImage;

    /// <summary>Stores the choice of a controls-tab button and lays the HUD out for it.</summary>
    public void ChangeSettings(Enumerations.SettingsType type)
    {
        // May be missing. The choice is then still stored and marked, and only the move of the HUD
        // buttons is left out.
        var layout = ControlLayout;
        switch (type)
        {
            case Enumerations.SettingsType.AimLeft or Enumerations.SettingsType.AimRight:
                var right = type == Enumerations.SettingsType.AimRight;
                Data.Player.Settings.RightHanded = right;
                if (layout.Exists())
                {
                    // The hand goes in before the positions are set, so that the buttons are
                    // placed with the new hand in force.
                    layout.ChangeHand(right);
                    layout.SetButtonPositions();
                }
                break;
            case Enumerations.SettingsType.LeftShoot:
                // The number is the shoot type the layout is given for this button: 2 for left, 3
                // for right, 4 for double and 5 for automatic.
                ChooseShootButton(Enumerations.ShootButton.Left, 2, layout);
                break;
            case Enumerations.SettingsType.RightShoot:
                ChooseShootButton(Enumerations.ShootButton.Right, 3, layout);
                break;
            case Enumerations.SettingsType.DoubleShoot:
                ChooseShootButton(Enumerations.ShootButton.Double, 4, layout);
                break;
            case Enumerations.SettingsType.Auto:
                ChooseShootButton(Enumerations.ShootButton.Auto, 5, layout);
                break;
            case Enumerations.SettingsType.AutoLeft or Enumerations.SettingsType.AutoRight:
                // Both automatic variants are stored as plain Auto, so UpdateButtons marks the one
                // automatic button for either of them.
                ChooseShootButton(Enumerations.ShootButton.Auto, 5, layout);
                // The automatic-left choice puts the aim on the right hand, and the reverse.
                if (layout.Exists())
                    layout.ChangeHand(type == Enumerations.SettingsType.AutoLeft);
                break;
        }
        // Runs for every type, also one without a case above, where it merely repaints the present
        // state.
        UpdateButtons();
    }

    static void ChooseShootButton(Enumerations.ShootButton button, int shootType, SetControls? layout)
    {
        Data.Player.Settings.ShootButton = button;
        if (!layout.Exists())
            return;
        layout.ChangeShootType(shootType);
        layout.SetButtonPositions();
    }

    /// <summary>
    /// Safe to call at any time to bring the tab in line with the settings, as it writes nothing
    /// back to them.
    /// </summary>
    public void UpdateButtons()
    {
        // Hidden first and shown again below only for the automatic button, so each other choice
        // leaves it hidden.
        if (AutoshootSensitivitySlider.Exists())
            AutoshootSensitivitySlider.gameObject.SetActive(false);
        var settings = Data.Player.Settings;
        // Both hand marks come from one flag, so exactly one is active. The four shoot marks
        // compare one stored value, so no two of them light up together.
        Mark(_aimRightImage, settings.RightHanded);
        Mark(_aimLeftImage, !settings.RightHanded);
        Mark(_doubleImage, settings.ShootButton == Enumerations.ShootButton.Double);
        Mark(_autoImage, settings.ShootButton == Enumerations.ShootButton.Auto);
        Mark(_rightShootImage, settings.ShootButton == Enumerations.ShootButton.Right);
        Mark(_leftShootImage, settings.ShootButton == Enumerations.ShootButton.Left);
        if (settings.ShootButton == Enumerations.ShootButton.Auto && AutoshootSensitivitySlider.Exists())
        {
            AutoshootSensitivitySlider.gameObject.SetActive(true);
            // Set without notifying, since this only displays the present index and is not a
            // change made by the player.
            AutoshootSensitivitySlider.SetValueWithoutNotify(Look.AutoshootIndex);
        }
    }

    void Mark(Image? image, bool active)
    {
        if (!image.Exists())
            return;
        var sprite = active ? ActiveImage : InactiveImage;
        // Without a sprite for this state the image keeps its picture and the colour alone tells
        // the states apart.
        if (sprite is not null)
            image.sprite = sprite;
        image.color = active ? ActiveColor : InactiveColor;
    }

    /// <summary>
    /// Fetches each image once. A button that was missing leaves its field null, so a later call
    /// tries it again.
    /// </summary>
    void TakeButtonImages()
    {
        _aimLeftImage ??= ImageOf(AimLeftButton);
        _aimRightImage ??= ImageOf(AimRightButton);
        _leftShootImage ??= ImageOf(LeftShootButton);
        _rightShootImage ??= ImageOf(RightShootButton);
        _doubleImage ??= ImageOf(DoubleButton);
        _autoImage ??= ImageOf(AutoButton);
    }

    static Image? ImageOf(Button? button) => button.Exists() ? button.GetComponent<Image>() : null;
}
