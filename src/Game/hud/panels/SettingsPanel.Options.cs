/*
 * Moves the option rows of the settings panel to and from the player's data.
 * SetGraphicSettingsButtons fills the rows from the stored values; OnCustomEnumClicked goes the
 * other way, for the open sub-panel only. On/off rows hold 1 or 0, written by SetRow and read by
 * IsOn. Quality and resolution have handlers of their own, which save the choice, put a matching
 * profile in place and then apply it. Those two and OnCustomEnumClicked do nothing while
 * GameSettings.CurrentSettings is null.
 */
using Engine.InputSystem;

public partial class SettingsPanel
{
    const string FastestLevel = "Fastest";
    const string FastestHalfResLevel = "FastestHalfRes";
    public GameObject? CustomSettings;
    public CustomEnum? Framerate;
    public CustomEnum? ColorCorection;
    public CustomEnum? Fog;
    public CustomEnum? LensFlares;
    public CustomEnum? HighQualityParticles;
    public CustomEnum? MuteOtherPlayers;
    public CustomEnum? MuteMe;
    public CustomEnum? CrateOpening;
    public CustomEnum? OrganizationRewards;
    public CustomEnum? FriendInvites;
    public CustomEnum? FriendHeists;
    public CustomEnum? OrganizationHeists;
    public CustomEnum? Challenges;
    public CustomEnum? SpecialOffers;

    void SetGraphicSettingsButtons()
    {
        var graphics = Data.Player.GraphicSettings;
        if (Framerate.Exists())
        {
            Framerate.gameObject.SetActive(GameSettings.CanChangeFPS);
            if (Framerate.Button.Exists())
                Framerate.Button.interactable = GameSettings.CanChangeFPS;
            // Only a stored rate of 60 shows as on; any other rate shows as off, and
            // StoreVideoToggles writes that back as 30.
            Framerate.Value = graphics.Framerate == 60 ? 1 : 0;
        }
        if (Resolution.Exists())
            Resolution.SetValueWithoutNotify(graphics.Resolution switch
            {
                Enumerations.Resoultion.Low => 0,
                Enumerations.Resoultion.High => 1,
                _ => 2,
            });
        SetRow(ColorCorection, graphics.ColorCorrection);
        SetRow(LensFlares, graphics.LensFlare);
        SetRow(Fog, graphics.Fog);
        SetRow(HighQualityParticles, graphics.HighQualityParticles);
        SetRow(MuteOtherPlayers, Data.Player.Settings.MP_Mute_All);
        SetRow(MuteMe, Data.Player.Settings.MP_Mute_Self);
        // Until a notification record exists, these rows keep the values they have;
        // StoreNotifications creates the record.
        if (Data.Player.PushNotifications is { } push)
        {
            SetRow(CrateOpening, push.CrateOpenings);
            SetRow(OrganizationRewards, push.ClanRewards);
            SetRow(FriendInvites, push.FriendInvites);
            SetRow(FriendHeists, push.FriendMatches);
            SetRow(OrganizationHeists, push.ClanMatches);
            SetRow(Challenges, push.Challenges);
            SetRow(SpecialOffers, push.Offers);
        }
    }

    static void SetRow(CustomEnum? row, bool on)
    {
        if (row.Exists())
            row.Value = on ? 1 : 0;
    }

    /// <summary>
    /// A missing row reads as off, so the store methods write false for it.
    /// </summary>
    static bool IsOn(CustomEnum? row) => row.Exists() && row.Value == 1;

    public void OnCustomEnumClicked()
    {
        if (GameSettings.CurrentSettings is null || !SubPanelControlSettings.Exists())
            return;
        // Only the page the player is on is stored, so rows of other pages cannot overwrite their
        // settings. The cases are sub-panel names: renaming a sub-panel without changing its case
        // here would silently stop its rows from being stored.
        switch (SubPanelControlSettings.CurrentSubPanel)
        {
            case "VideoSettings":
                StoreVideoToggles();
                break;
            case "SoundGroup":
                Data.Player.Settings.MP_Mute_All = IsOn(MuteOtherPlayers);
                Data.Player.Settings.MP_Mute_Self = IsOn(MuteMe);
                break;
            case "NotificationGroup":
                StoreNotifications();
                break;
            case "ControlsGroup":
                StoreGamepad();
                break;
        }
    }

    void StoreVideoToggles()
    {
        // Taken by reference so that the assignments below reach the player's own settings and not
        // a local copy.
        ref var graphics = ref Data.Player.GraphicSettings;
        var rate = IsOn(Framerate) ? 60 : 30;
        // Compared before the stored rate is overwritten. SetFrameRate then runs only for a real
        // change, with the new rate already in place, and not on each click of another video row.
        var changed = rate != graphics.Framerate;
        graphics.Framerate = rate;
        if (changed)
            GameSettings.SetFrameRate();
        graphics.ColorCorrection = IsOn(ColorCorection);
        graphics.Fog = IsOn(Fog);
        graphics.LensFlare = IsOn(LensFlares);
        graphics.HighQualityParticles = IsOn(HighQualityParticles);
        graphics.Save();
        // Comes last, so the profile is rebuilt with all the new toggles stored.
        RebuildCustomProfile();
    }

    void StoreNotifications()
    {
        var push = Data.Player.PushNotifications ??= new Custom_GS_Data.PushNotifications();
        push.CrateOpenings = IsOn(CrateOpening);
        push.ClanRewards = IsOn(OrganizationRewards);
        push.FriendInvites = IsOn(FriendInvites);
        push.FriendMatches = IsOn(FriendHeists);
        push.ClanMatches = IsOn(OrganizationHeists);
        push.Challenges = IsOn(Challenges);
        push.Offers = IsOn(SpecialOffers);
    }

    void StoreGamepad()
    {
        // The choice is kept even with no gamepad connected; a missing row counts as off.
        EquipItem.IsGamepadEnabled = GamepadEnabled.Exists() && GamepadEnabled.Value >= 1;
        var joystick = ResourceManager.JoystickMoveSC;
        // With no gamepad connected the on-screen joystick has to work whatever the row says, or
        // the player could not move. The control scheme in force is left unchanged in that case.
        if (Gamepad.current is null)
        {
            if (joystick.Exists())
                joystick.enabled = true;
            return;
        }
        if (joystick.Exists())
            joystick.enabled = !EquipItem.IsGamepadEnabled;
        PlayerControl.CurrentPlayerControls = EquipItem.IsGamepadEnabled ? PlayerControl.PlayerControls.Gamepad : PlayerControl.PlayerControls.MobileJoystiq;
    }

    public void OnSetQuality()
    {
        if (GameSettings.CurrentSettings is null || !QualitySettings.Exists())
            return;
        var entry = QualitySettings.value;
        ref var graphics = ref Data.Player.GraphicSettings;
        // Entries 0 to 2 are the presets and anything else is custom. QualityEntry is the reverse
        // of this table, so the two have to change together.
        graphics.Quality = entry switch
        {
            0 => Enumerations.GraphicsQuality.Low,
            1 => Enumerations.GraphicsQuality.Medium,
            2 => Enumerations.GraphicsQuality.High,
            _ => Enumerations.GraphicsQuality.Custom,
        };
        // Only the lowest entry takes the half-resolution level; medium, high and custom share the
        // other one.
        var level = entry == 0 ? FastestHalfResLevel : FastestLevel;
        graphics.Save();
        GameSettings.PlayerChoseGraphics();
        var preset = entry switch
        {
            0 => GameSettings.Low,
            1 => GameSettings.Medium,
            2 => GameSettings.High,
            _ => null,
        };
        if (preset is not null)
            GameSettings.CurrentSettings = new GraphicProfile(preset);
        else
            RebuildCustomProfile();
        // Applied once CurrentSettings has been replaced or rebuilt, so that the level goes on
        // with the new profile in place.
        GameSettings.SetSettingsNew(level);
        ShowCustomBlock();
    }

    public void OnResoultionValueChanged()
    {
        if (GameSettings.CurrentSettings is null || !Resolution.Exists())
            return;
        ref var graphics = ref Data.Player.GraphicSettings;
        graphics.Resolution = Resolution.value switch
        {
            0 => Enumerations.Resoultion.Low,
            1 => Enumerations.Resoultion.High,
            _ => Enumerations.Resoultion.Full,
        };
        graphics.Save();
        GameSettings.PlayerChoseGraphics();
        // The stored resolution has to be set before the rebuild, and the rebuild done before the
        // resolution is applied on the next line.
        RebuildCustomProfile();
        GameSettings.SetResoulution();
    }

    /// <summary>
    /// Loads the player's stored graphics choices over the start profile. Without a start profile
    /// it does nothing, and the current profile stays.
    /// </summary>
    static void RebuildCustomProfile()
    {
        if (GameSettings.StartSettings is { } start)
            Data.Player.GraphicSettings.LoadSettingsWithFile(start);
    }

    static int QualityEntry(Enumerations.GraphicsQuality quality) => quality switch
    {
        Enumerations.GraphicsQuality.Low => 0,
        Enumerations.GraphicsQuality.Medium => 1,
        Enumerations.GraphicsQuality.High => 2,
        _ => 3,
    };

    // The custom options show only while the quality choice is on its last entry (custom).
    void ShowCustomBlock()
    {
        if (!CustomSettings.Exists() || !QualitySettings.Exists())
            return;
        // With four entries the last index is 3, the one QualityEntry gives for custom. A new
        // entry therefore has to go before the custom one, and both quality tables have to follow.
        var custom = QualitySettings.value == QualitySettings.options.Count - 1;
        CustomSettings.SetActive(custom);
    }
}
