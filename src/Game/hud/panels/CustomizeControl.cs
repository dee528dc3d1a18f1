using Engine.UI;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The touch-layout editor's panel ("CustomizeControls"): it names the hand being edited and which side aims and which
/// moves, keeps the layout document every editor and the HUD share, puts the chosen hand's shoot buttons back to their
/// defaults when the hand or the shoot-button kind changes, and leads back to the settings panel's controls tab.
/// Moving and resizing the buttons by hand is not part of it.
/// </summary>
public class CustomizeControl : Behaviour
{
    public const string Panel = "CustomizeControls";

    public Enumerations.Buttons ButtonsType = Enumerations.Buttons.Auto;
    public Enumerations.ControlType ControlType = Enumerations.ControlType.RightHanded;
    public Text? ProfileText;
    public Text? LeftText;
    public Text? RightText;

    // The layout document in memory, shared by every editor for the whole run.
    static JObject? _document;

    static CustomizeControl() => Runtime.ResetCallbacks += () => _document = null;

    /// <summary>The layout document in memory, loaded on first use.</summary>
    public static JObject? Document
    {
        get
        {
            if (_document is null)
                LoadDocument();
            return _document;
        }
    }

    protected override void Start() => SetButtonAndControlType();

    /// <summary>Takes the shoot-button kind and the hand from the received profile and shows that layout.</summary>
    public void SetButtonAndControlType()
    {
        if (GetDataControl.PlayerDataReceived)
        {
            var settings = Data.Player.Settings;
            ButtonsType = settings.ShootButton switch
            {
                Enumerations.ShootButton.Left => Enumerations.Buttons.LeftButton,
                Enumerations.ShootButton.Right => Enumerations.Buttons.RightButton,
                Enumerations.ShootButton.Double => Enumerations.Buttons.TwoButtons,
                Enumerations.ShootButton.Auto => Enumerations.Buttons.Auto,
                _ => ButtonsType,
            };
            ControlType = settings.RightHanded ? Enumerations.ControlType.RightHanded : Enumerations.ControlType.LeftHanded;
        }
        SetNotificationTexts();
    }

    public void SetDefaultButtonPositions() => ResetButtonData();

    /// <summary>Puts the current hand's two shoot buttons back to their defaults in the document and stores it.</summary>
    public void ResetButtonData()
    {
        if (Document?["Buttons"] is not JObject buttons || Defaults() is not { } defaults)
            return;
        var right = ControlType == Enumerations.ControlType.RightHanded;
        foreach (var key in new[] { right ? "LeftShoot1" : "LeftShoot2", right ? "RightShoot2" : "RightShoot1" })
            if (defaults[key] is JObject entry)
                buttons[key] = entry.DeepClone();
        KeyValueStore.SetString(ButtonLayout.StoreKey, Document.ToString(Formatting.None));
        KeyValueStore.Save();
    }

    public void ReloadData() => LoadDocument();

    /// <summary>Back to the settings panel, pinned outside the menu, on its controls tab.</summary>
    public void GoBackToSettingPanel()
    {
        var settings = FindObjectOfType<SettingsPanel>(true);
        var registry = FindObjectOfType<UI_PanelControlWithFade>();
        if (!settings.Exists() || !registry.Exists())
            return;
        if (gameObject.scene.name != GameScenes.MenuNew)
        {
            SetPinned(false);
            PausePanel.SetPinned(settings, true);
        }
        if (gameObject.scene.name == GameScenes.MenuNew && ViewControl.Control.Exists())
            ViewControl.Control.ShowSettingsView();
        else
            registry.ShowPanelWithPauseNonStatic(UI_PanelControlWithFade.SettingsPanel);
        settings.SetControlsPanel();
    }

    /// <summary>Pins or unpins the editor's panel against hiding: the panel is the editor's grandparent.</summary>
    public void SetPinned(bool pinned)
    {
        if (transform.parent?.parent?.GetComponent<ShowHidePaneleFade>() is { } fade)
            fade.DontHide = pinned;
    }

    void SetNotificationTexts()
    {
        var right = ControlType == Enumerations.ControlType.RightHanded;
        SetText(ProfileText, right ? "Right_Handed_Profile" : "Left_Handed_Profile");
        SetText(RightText, right ? "Menu_Settings_Aim_Side" : "Menu_Settings_Move_Side");
        SetText(LeftText, right ? "Menu_Settings_Move_Side" : "Menu_Settings_Aim_Side");
    }

    static void SetText(Text? field, string key)
    {
        if (!field.Exists())
            return;
        field.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        field.text = LocalizationController.GetSingleText(key);
    }

    static void LoadDocument()
    {
        var (text, where) = ButtonLayout.Read();
        _document = ParseObject(text, where);
    }

    static JObject? Defaults()
    {
        var (text, where) = ButtonLayout.ReadDefault();
        return ParseObject(text, where)?["Buttons"] as JObject;
    }

    static JObject? ParseObject(string? text, string where)
    {
        if (text is null)
            return null;
        try
        {
            return JObject.Parse(text);
        }
        catch (JsonException e)
        {
            Debug.LogError($"Button layout: {where} is no JSON object: {e.Message}");
            return null;
        }
    }
}
