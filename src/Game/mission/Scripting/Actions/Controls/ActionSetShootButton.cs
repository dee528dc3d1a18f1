using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// Sets the shoot-button layout named by "ShootType". The automatic one-handed layouts are saved in the settings;
/// the others only change them in memory.
/// </summary>
public class ActionSetShootButton : TriggerAction
{
    /// <summary>The layout the action chose; the heist's settings panel, while it is on, lays the touch controls out for it.</summary>
    public static event Action<Enumerations.SettingsType>? LayoutChosen;

    static ActionSetShootButton() => Runtime.ResetCallbacks += () => LayoutChosen = null;

    public string[] ButtonType = ["Left", "Right", "Double", "Auto", "AutoLeft", "AutoRight"];
    public string Type = string.Empty;
    public int _typeIndex;

    public int GetIndex() => Type switch
    {
        "Left" => 0,
        "Right" => 1,
        "Double" => 2,
        "Auto" => 3,
        "AutoLeft" => 4,
        "AutoRight" => 5,
        _ => 0,
    };

    public Enumerations.SettingsType GetSettingsType() => Type switch
    {
        "Left" => Enumerations.SettingsType.LeftShoot,
        "Right" => Enumerations.SettingsType.RightShoot,
        "Double" => Enumerations.SettingsType.DoubleShoot,
        "Auto" => Enumerations.SettingsType.Auto,
        "AutoLeft" => Enumerations.SettingsType.AutoLeft,
        "AutoRight" => Enumerations.SettingsType.AutoRight,
        _ => Enumerations.SettingsType.RightShoot,
    };

    public override void ExecuteAction()
    {
        if (Type is "AutoLeft" or "AutoRight")
        {
            Data.Player.Settings.ShootButton = Enumerations.ShootButton.Auto;
            // The settings panel lays the touch controls out for the new choice, as the player's own choice there would.
            LayoutChosen?.Invoke(Enum.Parse<Enumerations.SettingsType>(Type, ignoreCase: true));
            Data.Player.Settings.Save();
            return;
        }
        if (!Enum.TryParse<Enumerations.ShootButton>(Type, ignoreCase: true, out var button))
        {
            Debug.LogError("ActionSetShootButton: \"" + Type + "\" names no shoot button; the layout is left as it is.");
            return;
        }
        Data.Player.Settings.ShootButton = button;
        LayoutChosen?.Invoke(GetSettingsType());
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        Type = dataArg.GetString("ShootType") ?? string.Empty;
        _typeIndex = GetIndex();
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["ShootType"] = ButtonType[_typeIndex];
}
