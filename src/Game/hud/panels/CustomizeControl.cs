using Engine.InputSystem;
using Engine.Toolkit.Gestures;
using Engine.UI;
using Newtonsoft.Json.Linq;

/// <summary>
/// The touch-layout editor's panel ("CustomizeControls"): it shows the HUD's touch buttons of the player's hand and
/// shoot-button kind where the saved layout puts them, lets the player move and resize them (<see cref="LayoutSelection"/>;
/// on the desktop the wheel stands for the pinch), and SAVE stores the layout every editor and the HUD share. It names
/// the hand being edited, puts the chosen hand's shoot buttons back to their defaults when the hand or the shoot-button
/// kind changes, and leads back to the settings panel's controls tab.
/// </summary>
public class CustomizeControl : Behaviour
{
    public const string Panel = "CustomizeControls";
    static readonly Vector2 AutoLeft = new(-1000f, -1000f), AutoRight = new(1000f, -1000f);

    public Enumerations.Buttons ButtonsType = Enumerations.Buttons.Auto;
    public Enumerations.ControlType ControlType = Enumerations.ControlType.RightHanded;
    public RectTransform? LeftShootButton;
    public RectTransform? RightShootButton;
    public RectTransform? LeftZoomButton;
    public RectTransform? RightZoomButton;
    public RectTransform? LeftReloadButton;
    public RectTransform? RightReloadButton;
    public Image? LeftShootImage;
    public Image? RightShootImage;
    public Image? LeftZoomImage;
    public Image? RightZoomImage;
    public Image? LeftReloadImage;
    public Image? RightReloadImage;
    public Text? ProfileText;
    public Text? LeftText;
    public Text? RightText;

    /// <summary>Areas no button may overlap (the panel's bars).</summary>
    public RectTransform[] Masks = [];

    LayoutSelection? _selection;

    LayoutSelection Selection => _selection ??= new LayoutSelection(
        [LeftShootButton, RightShootButton, LeftZoomButton, RightZoomButton, LeftReloadButton, RightReloadButton],
        [LeftShootImage, RightShootImage, LeftZoomImage, RightZoomImage, LeftReloadImage, RightReloadImage],
        () => Masks, GetComponent<RectTransform>());

    /// <summary>The button a drag moves now, and the one a pinch resizes.</summary>
    public (RectTransform? Dragged, RectTransform? Pinched) Selected => (Selection.Dragged, Selection.Pinched);

    protected override void Start() => SetButtonAndControlType();

    // The desktop's wheel is a pinch: on the button under the pointer, or the one selected last; a notch is a centimetre.
    protected override void Update()
    {
        if (Input.mouseScrollDelta.Y == 0f || !UI_PanelControlWithFade.IsPanelActive(Panel))
            return;
        var pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        Selection.StartPinch(pointer);
        Selection.Pinch(pointer, Input.mouseScrollDelta.Y);
    }

    bool RightHand => ControlType == Enumerations.ControlType.RightHanded;

    // The aim side's shoot button keeps its side's entry 2, the move side's its side's entry 1.
    string LeftShootKey => RightHand ? "LeftShoot1" : "LeftShoot2";

    string RightShootKey => RightHand ? "RightShoot2" : "RightShoot1";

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
        ShowPanel(ButtonsType, ControlType);
    }

    /// <summary>Shows the buttons of that shoot-button kind and hand, clears the selection and lays the saved layout out.</summary>
    public void ShowPanel(Enumerations.Buttons arrangement, Enumerations.ControlType hand)
    {
        SetNotificationTexts();
        ButtonsType = arrangement;
        var all = arrangement == Enumerations.Buttons.OneButton;
        var right = hand == Enumerations.ControlType.RightHanded;
        SetActive(LeftShootButton, arrangement != Enumerations.Buttons.RightButton);
        SetActive(RightShootButton, arrangement != Enumerations.Buttons.LeftButton);
        SetActive(LeftZoomButton, all || !right);
        SetActive(LeftReloadButton, all || !right);
        SetActive(RightZoomButton, all || right);
        SetActive(RightReloadButton, all || right);
        Selection.Clear();
        SetPositions(arrangement);
    }

    /// <summary>Lays the saved layout out on the six buttons; a missing reload entry is added and stored.</summary>
    public void SetPositions(Enumerations.Buttons arrangement)
    {
        if (LayoutDocument.Buttons is not { } buttons)
            return;
        PlaceShoot(buttons, custom: true, AutoLeft, AutoRight, arrangement);
        Place(LeftZoomButton, buttons["LeftZoom"], custom: true);
        Place(RightZoomButton, buttons["RightZoom"], custom: true);
        var added = false;
        foreach (var (key, side) in new[] { ("LeftReload", 1), ("RightReload", -1) })
            if (buttons[key] is not JObject)
            {
                buttons[key] = LayoutDocument.ReloadEntry(side);
                added = true;
            }
        if (added)
            LayoutDocument.Store();
        Place(LeftReloadButton, buttons["LeftReload"], custom: true);
        Place(RightReloadButton, buttons["RightReload"], custom: true);
    }

    /// <summary>Drops the moves not saved.</summary>
    public void ResetPositions() => SetPositions(ButtonsType);

    /// <summary>Puts the shown buttons at their default places and sizes; nothing is stored until SAVE.</summary>
    public void ReseAlltPositions()
    {
        Selection.Clear();
        if (LayoutDocument.Buttons is not { } buttons)
            return;
        PlaceShoot(buttons, custom: false, AutoLeft, AutoRight, ButtonsType);
        var side = RightHand ? "Right" : "Left";
        Place(RightHand ? RightZoomButton : LeftZoomButton, buttons[side + "Zoom"], custom: false);
        Place(RightHand ? RightReloadButton : LeftReloadButton, buttons[side + "Reload"] ?? LayoutDocument.ReloadEntry(RightHand ? -1 : 1), custom: false);
    }

    /// <summary>Puts the two shoot buttons at their default places and sizes; nothing is stored.</summary>
    public void ResetShootButtonsPositions()
    {
        Selection.Clear();
        if (LayoutDocument.Buttons is { } buttons)
            PlaceShoot(buttons, custom: false, new Vector2(-1000f, 100f), new Vector2(1000f, 100f), ButtonsType);
    }

    /// <summary>Puts the current hand's two shoot buttons back to their defaults in the document and stores it.</summary>
    public void ResetButtonData()
    {
        if (LayoutDocument.Buttons is not { } buttons || LayoutDocument.Defaults() is not { } defaults)
            return;
        foreach (var key in new[] { LeftShootKey, RightShootKey })
            if (defaults[key] is JObject entry)
                buttons[key] = entry.DeepClone();
        LayoutDocument.Store();
    }

    public void SetDefaultButtonPositions()
    {
        ResetButtonData();
        ResetShootButtonsPositions();
    }

    public void ReloadData() => LayoutDocument.Load();

    /// <summary>Stores the places and sizes of all six buttons; a shoot button's go to both of its side's entries.</summary>
    public void SaveData()
    {
        Selection.Clear();
        if (LayoutDocument.Buttons is not { } buttons)
            return;
        (RectTransform? Button, string[] Keys)[] entries =
        [
            (LeftShootButton, ["LeftShoot1", "LeftShoot2"]), (RightShootButton, ["RightShoot1", "RightShoot2"]),
            (LeftZoomButton, ["LeftZoom"]), (RightZoomButton, ["RightZoom"]), (LeftReloadButton, ["LeftReload"]), (RightReloadButton, ["RightReload"]),
        ];
        foreach (var (button, keys) in entries)
            if (button.Exists())
                foreach (var key in keys)
                    if (buttons[key] is JObject entry)
                        LayoutDocument.SetCustom(entry, button.anchoredPosition, button.localScale);
        LayoutDocument.Store();
    }

    /// <summary>The hand to edit; nothing is redrawn.</summary>
    public void SetControlType(bool left) => ControlType = left ? Enumerations.ControlType.LeftHanded : Enumerations.ControlType.RightHanded;

    /// <summary>The shoot-button kind to edit (0 left, 1 right, 2 both); nothing is redrawn.</summary>
    public void SetButtonType(int n) => ButtonsType = n switch
    {
        1 => Enumerations.Buttons.RightButton,
        2 => Enumerations.Buttons.TwoButtons,
        _ => Enumerations.Buttons.LeftButton,
    };

    public void OnTap(TapGesture tap) => Selection.Tap(tap.Position);

    public void OnDrag(DragGesture drag) => Selection.Drag(drag.StartPosition, drag.Position, drag.Phase);

    public void OnPinch(PinchGesture pinch)
    {
        if (pinch.Phase == GesturePhase.Started)
            Selection.StartPinch(pinch.Position);
        Selection.Pinch(pinch.Position, GestureInput.PixelsToCentimetres(pinch.Delta));
    }

    /// <summary>Back to the settings panel, pinned outside the menu, on its controls tab.</summary>
    public void GoBackToSettingPanel()
    {
        var settings = FindObjectOfType<SettingsPanel>(true);
        var registry = FindObjectOfType<UI_PanelControlWithFade>();
        if (!settings.Exists() || !registry.Exists())
            return;
        Selection.Clear();
        if (gameObject.scene.name != GameScenes.MenuNew)
        {
            SetPinned(false);
            PausePanel.SetPinned(settings, true);
        }
        // The editor is a step forward from the settings: going back is a step back, so the settings' own back leaves them.
        if (gameObject.scene.name == GameScenes.MenuNew && ViewControl.Control.Exists())
            ViewControl.Control.ShowPreviousView();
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

    // Automatic shooting keeps the shoot buttons off the screen.
    void PlaceShoot(JObject buttons, bool custom, Vector2 autoLeft, Vector2 autoRight, Enumerations.Buttons arrangement)
    {
        if (arrangement == Enumerations.Buttons.Auto)
        {
            Place(LeftShootButton, autoLeft, Vector3.One);
            Place(RightShootButton, autoRight, Vector3.One);
            return;
        }
        Place(LeftShootButton, buttons[LeftShootKey], custom);
        Place(RightShootButton, buttons[RightShootKey], custom);
    }

    static void Place(RectTransform? button, JToken? entry, bool custom)
    {
        if (LayoutDocument.Place(entry, custom) is var (position, scale))
            Place(button, position, scale);
    }

    static void Place(RectTransform? button, Vector2 anchored, Vector3 scale)
    {
        if (!button.Exists())
            return;
        button.localScale = scale;
        button.anchoredPosition = anchored;
    }

    static void SetActive(RectTransform? button, bool active)
    {
        if (button.Exists())
            button.gameObject.SetActive(active);
    }

    void SetNotificationTexts()
    {
        SetText(ProfileText, RightHand ? "Right_Handed_Profile" : "Left_Handed_Profile");
        SetText(RightText, RightHand ? "Menu_Settings_Aim_Side" : "Menu_Settings_Move_Side");
        SetText(LeftText, RightHand ? "Menu_Settings_Move_Side" : "Menu_Settings_Aim_Side");
    }

    static void SetText(Text? field, string key)
    {
        if (!field.Exists())
            return;
        field.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        field.text = LocalizationController.GetSingleText(key);
    }
}
