/*
 * Builds a 1280 by 720 screen entirely from code, to exercise text lookup, language switching and
 * the settings refresh. Build first writes the player's values, then loads the texts, and only
 * then creates the panels whose labels look up their keys. Click handlers write to the shared
 * Data.Player and afterwards call ViewControl.RefreshSettings, so the stored values, not the
 * buttons, hold the state. ChallengeLines works differently: it polls the current language in
 * Update and rewrites its sentences when that differs from the one last shown.
 */
using Assets.DataModels;
using Engine.SceneManagement;
using Engine.UI;
using static Enumerations;

namespace Game.Desktop.Demos;

/// <summary>
/// A settings-like screen in the localised texts: labels, three settings dropdowns, challenge sentences, the Arabic
/// keys, the language picker and a native quit dialog. Left Alt with F1 to F12 switches the language.
/// </summary>
public static class LanguageDemo
{
    public const string Name = "LanguageDemo";

    /// <summary>The value of the command line's --demo option that opens this screen.</summary>
    public const string Option = "language";
    const int BuildIndex = 102;

    static readonly Color Background = new(0.1f, 0.12f, 0.16f);
    static readonly Color PanelColor = new(0.2f, 0.23f, 0.3f);
    static readonly Color Accent = new(0.95f, 0.55f, 0.15f);
    /// <summary>
    /// Each code becomes the name and the caption of one picker button. Six buttons of height 50
    /// need 300 of the list's 400.
    /// </summary>
    static readonly string[] PickerLanguages = ["EN", "FR", "ES", "DE", "TR", "SA"];

    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        // Development keys need a development build; the profile's language is the start language.
        Application.identifier = GameSparksSettingsHelper.DevelopmentBundleIdentifier;
        Data.Player.Language.Code = nameof(LanguageCodes.EN);
        Data.Player.Country = "FR";
        Data.Player.HP = 200;

        // The assignment gives both volumes 80, the same level the sound button restores after
        // muting.
        Data.Player.Settings.MusicVolume = Data.Player.Settings.EffectsVolume = 80;
        Data.Player.GraphicSettings.Framerate = 30;
        // Must come before BuildSoundAndVideo, which copies this flag once into the frame rate
        // button's interactable state; changing it later would not reach the button.
        GameSettings.CanChangeFPS = true;
        GameSettings.SetFrameRate();

        new GameObject("LocalizationController").AddComponent<LocalizationController>();
        // The texts are loaded before any label with a key exists, so labels can find their
        // entries as soon as they are enabled.
        LocalizationController.LoadDataFromFile();
        new GameObject("GameSettings").AddComponent<GameSettings>();
        new GameObject("MusicController").AddComponent<MusicControl>();
        new GameObject("Audio").AddComponent<SceneAudioItems>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = DemoUi.ScreenCanvas();
        // Created first because later siblings draw over earlier ones; moved down, this
        // full-screen block would cover the panels.
        Block(root, "Background", Vector2.Zero, new Vector2(1280, 720), Background);

        // Offsets run right and down from the top left, so y is negative. This panel ends at 30 +
        // 330 = 360, and the texts panel begins at 380, leaving a gap of 20.
        var settings = Block(root, "Settings", new Vector2(30, -30), new Vector2(600, 330), PanelColor);
        // The settings screen is a registered panel, so the settings refresh reaches it as in the menu.
        settings.gameObject.AddComponent<CanvasGroup>();
        var settingsFade = settings.gameObject.AddComponent<ShowHidePaneleFade>();
        settingsFade.ShowOnStart = true;
        settingsFade.ShowInstantly();
        root.gameObject.AddComponent<UI_PanelControlWithFade>();
        Localized(settings, "Menu_Settings_Title", new Vector2(20, -15), 30);
        Setting(settings, "Menu_Settings_Quality", DropDownType.Quality, ["Low", "Medium", "High"], -75);
        Setting(settings, "Menu_Settings_Resolution", DropDownType.Resolution, ["Low", "Medium", "High", "Native"], -135);
        Setting(settings, "Menu_Settings_PlayMode", DropDownType.PlayMode, ["Touch", "Gamepad"], -195);
        Localized(settings, "Menu_Language_Hint", new Vector2(20, -265), 18).color = Accent;
        BuildSoundAndVideo(settings);

        var texts = Block(root, "Texts", new Vector2(30, -380), new Vector2(600, 310), PanelColor);
        var challenges = texts.gameObject.AddComponent<ChallengeLines>();
        // The lines are paired with the Challenges array by index. A fourth line needs a fourth
        // challenge, or Update runs past the end of that array.
        challenges.Lines =
        [
            Line(texts, new Vector2(20, -20)),
            Line(texts, new Vector2(20, -60)),
            Line(texts, new Vector2(20, -100)),
        ];
        Localized(texts, "Shop_Extra_20", new Vector2(20, -150), 22);
        // The taller box gives the long description room to wrap: 54 is three times the font size
        // of 18.
        Localized(texts, "Login_Popup_Description", new Vector2(20, -190), 18).rectTransform.sizeDelta = new Vector2(560, 54);
        Localized(texts, "Menu_Missing_Demo_Key", new Vector2(20, -260), 18);

        BuildPicker(root);
        BuildQuitButton(root);
    }

    static void BuildPicker(Transform root)
    {
        var popup = Block(root, "LanguagePanel", new Vector2(660, -30), new Vector2(280, 470), PanelColor);
        Localized(popup, "Menu_Language_Title", new Vector2(20, -10), 22);
        var list = Block(popup, "Languages", Vector2.Zero, new Vector2(280, 400), Color.clear);
        list.anchorMin = list.anchorMax = new Vector2(0, 1);
        // Made before the language buttons, so it lies behind them. At 256 wide against their 240
        // it can still show at the sides.
        var selector = Block(list, "Selector", Vector2.Zero, new Vector2(256, 50), Color.white);
        var panel = popup.gameObject.AddComponent<LanguagePanel>();
        panel._closeOnTapOutside = false;
        panel.PanelUtility.IsActive = false;
        panel.LanguageParentObject = list.gameObject;
        panel.Selector = selector;
        foreach (var code in PickerLanguages)
        {
            // The variable is declared inside the loop, so each listener captures its own button.
            // All the buttons get the same offset here, so their spacing does not come from this
            // loop. The null key keeps the code itself as the caption in every language.
            var button = Button(list, code, code, null, new Vector2(20, 0), new Vector2(240, 50));
            button.onClick.AddListener(() => panel.SetLanguage(button.gameObject));
        }
        var apply = Button(popup, "Apply", "APPLY", "Menu_Language_Apply", new Vector2(20, -410), new Vector2(240, 50));
        // Tapping a language only calls SetLanguage; the choice is applied here, before the panel
        // is hidden. Closing the panel with the open button skips ApplyLanguage.
        apply.onClick.AddListener(() =>
        {
            panel.ApplyLanguage();
            panel.Hide();
        });
        var open = Button(root, "OpenLanguages", "Language", "Menu_Settings_Language", new Vector2(660, -520), new Vector2(280, 50));
        open.onClick.AddListener(() =>
        {
            // Opening counts as open, so a second tap during the opening hides the panel instead
            // of showing it again. Any other state leads to Show.
            if (panel.PopupState is PopupState.Opening or PopupState.Opened)
                panel.Hide();
            else
                panel.Show();
        });
    }

    // A child of the settings panel, so that the settings refresh reaches it; drawn in the third column.
    static void BuildSoundAndVideo(RectTransform settings)
    {
        // The offset is relative to the settings panel, which itself starts at x 30. The block
        // therefore spans 970 to 1250 on screen, clear of the picker, which ends at 940.
        var block = Block(settings, "SoundAndVideo", new Vector2(940, 0), new Vector2(280, 470), PanelColor);
        Localized(block, "Menu_Settings_Sound", new Vector2(20, -15), 22);
        var sound = Button(block, "Sound", string.Empty, null, new Vector2(20, -50), new Vector2(240, 44));
        Localized(block, "Menu_Settings_Framerate", new Vector2(20, -110), 22);
        var frames = Button(block, "Framerate", string.Empty, null, new Vector2(20, -145), new Vector2(240, 44));
        frames.interactable = GameSettings.CanChangeFPS;
        Localized(block, "Menu_Settings_Name", new Vector2(20, -205), 22);
        var name = NameField(block, new Vector2(20, -240));
        var verdict = Label(block, "NameVerdict", string.Empty, new Vector2(20, -292), 18);
        verdict.rectTransform.sizeDelta = new Vector2(240, 30);
        var readout = block.gameObject.AddComponent<SettingsReadout>();
        // Both buttons are created with empty captions and no key, because the readout is handed
        // their text components to fill. A key here would set a second writer on the same text.
        readout.Sound = sound.GetComponentInChildren<Text>();
        readout.Framerate = frames.GetComponentInChildren<Text>();
        readout.Facts = Label(block, "Facts", string.Empty, new Vector2(20, -335), 16);
        readout.Facts.rectTransform.sizeDelta = new Vector2(240, 120);

        var click = sound.gameObject.AddComponent<PlayAudioControllerSound>();
        click.AudioItemName = "MenuClick";
        sound.onClick.AddListener(click.OnClick);
        sound.onClick.AddListener(() =>
        {
            // Only the music volume decides the direction, and both volumes then get the same
            // value: 80 becomes 0, and 0 becomes 80. The values are stored before SetVolume and
            // the refresh, which would otherwise work with the old ones.
            var volume = Data.Player.Settings.MusicVolume > 0 ? 0 : 80;
            Data.Player.Settings.MusicVolume = Data.Player.Settings.EffectsVolume = volume;
            Data.SetVolume(nameof(LanguageDemo));
            ViewControl.RefreshSettings();
        });
        frames.onClick.AddListener(() =>
        {
            // Any rate other than 60 becomes 60, so the starting 30 changes to 60 on the first
            // click and back to 30 on the second.
            Data.Player.GraphicSettings.Framerate = Data.Player.GraphicSettings.Framerate == 60 ? 30 : 60;
            GameSettings.SetFrameRate();
            ViewControl.RefreshSettings();
        });
        // Despite the method's name, a true result is treated as a rejection, and CheckText then
        // supplies what is shown after it. Keep this sense when reusing the check.
        void Check(string text) => verdict.text = Data.CheckIfTextIsCorrect(text) ? "Rejected: " + Data.CheckText(text) : "Accepted: " + text;
        name.onEndEdit.AddListener(Check);
        // The listener runs only after an edit ends, so this direct call gives the preset name its
        // verdict at once.
        Check(name.text);
    }

    static InputField NameField(RectTransform parent, Vector2 position)
    {
        var rect = Block(parent, "PlayerName", position, new Vector2(240, 44), Color.white);
        var field = rect.gameObject.AddComponent<InputField>();
        var text = Label(rect, "Text", string.Empty, new Vector2(10, -8), 20);
        text.rectTransform.sizeDelta = new Vector2(220, 30);
        text.color = Color.black;
        // The text component is attached before the text is assigned, so the field already has
        // somewhere to draw its initial name. That name has 11 characters, well inside the limit
        // of 24.
        field.textComponent = text;
        field.characterLimit = 24;
        field.text = "Robber King";
        return field;
    }

    static void BuildQuitButton(Transform root)
    {
        var answer = Label(root, "QuitAnswer", string.Empty, new Vector2(660, -640), 20);
        var quit = Button(root, "Quit", "Quit", "Menu_Quit_Title", new Vector2(660, -580), new Vector2(280, 50));
        // The four texts are looked up inside the click handler, so the dialog uses the language
        // current at the click and not the one at build time.
        quit.onClick.AddListener(() => AndroidDialogPopup.Create(
            LocalizationController.GetSingleText("Menu_Quit_Title"),
            LocalizationController.GetSingleText("Menu_Quit_Question"),
            LocalizationController.GetSingleText("Menu_Yes"),
            LocalizationController.GetSingleText("Menu_No"),
            response => answer.text = "Native dialog answered " + response));
    }

    /// <summary>
    /// Builds one settings row, with the label 8 below the dropdown's top edge: y -75 puts the
    /// label at -83. Callers step y by 60, which leaves 16 between dropdowns of height 44. The
    /// caption text is attached before the options are added, so the dropdown can show its
    /// selection there.
    /// </summary>
    static void Setting(RectTransform parent, string key, DropDownType type, List<string> options, float y)
    {
        Localized(parent, key, new Vector2(20, y - 8), 22);
        var rect = Block(parent, type.ToString(), new Vector2(300, y), new Vector2(280, 44), Color.white);
        var dropdown = rect.gameObject.AddComponent<Dropdown>();
        var caption = Label(rect, "Label", string.Empty, new Vector2(12, -8), 20);
        caption.color = Color.black;
        dropdown.captionText = caption;
        dropdown.AddOptions(options);
        rect.gameObject.AddComponent<LocalizationForDropdown>().Type = type;
    }

    static Text Line(RectTransform parent, Vector2 position) => Label(parent, "Challenge", string.Empty, position, 20);

    /// <summary>
    /// The key serves as object name, initial text and lookup key, so the label shows the raw key
    /// until a translation replaces it.
    /// </summary>
    static Text Localized(RectTransform parent, string key, Vector2 position, int size) => Localize(Label(parent, key, key, position, size), key);

    // The key is set before the label is first enabled, as a scene would have it.
    static Text Localize(Text label, string key)
    {
        // The earlier state is put back instead of forcing the label on, so a label that was
        // inactive stays inactive.
        var active = label.gameObject.activeSelf;
        label.gameObject.SetActive(false);
        label.gameObject.AddComponent<LocalizationText>().Key = key;
        label.gameObject.SetActive(active);
        return label;
    }

    /// <summary>
    /// With a key, the caption is only a placeholder until the localised text arrives; with null it
    /// stays as given. The label is made as wide as the button so that centred text sits in the
    /// button's middle.
    /// </summary>
    static Button Button(Transform parent, string name, string caption, string? key, Vector2 position, Vector2 size)
    {
        var rect = Block(parent, name, position, size, Accent);
        var button = rect.gameObject.AddComponent<Button>();
        var label = Label(rect, "Text", caption, new Vector2(0, -12), 22);
        label.rectTransform.sizeDelta = new Vector2(size.X, 30);
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.black;
        if (key is not null)
            Localize(label, key);
        return button;
    }

    /// <summary>
    /// The 560 is the same for every label, so callers that need another box set sizeDelta on the
    /// returned text.
    /// </summary>
    static Text Label(Transform parent, string name, string content, Vector2 position, int size) =>
        DemoUi.Label(parent, name, content, position, size, 560);

    static RectTransform Block(Transform parent, string name, Vector2 position, Vector2 size, Color color) =>
        DemoUi.Block(parent, name, position, size, color);

    /// <summary>Writes three challenge sentences again whenever the language changes.</summary>
    sealed class ChallengeLines : Behaviour
    {
        static readonly ChallengesDataModel[] Challenges =
        [
            Challenge("Challenge_Kill_With_Rarity", ("Value", "Kills", 15), ("EnemyType", "Cop", 0), ("GunRarity", "OnlyRare", 0)),
            Challenge("Challenge_Rob", ("Value", "Count", 5), ("RobType", "DepositBoxes", 0), ("MissionDifficulty", "Hard", 0), ("MissionType", "Escape", 0)),
            Challenge("Challenge_Survive_Low_HP", ("Misc", "HPLeftLesser", 0), ("Value", "Percent", 250)),
        ];

        public Text[] Lines = [];
        /// <summary>
        /// Null until the first write, so it differs from every language and the first Update after
        /// loading always fills the lines.
        /// </summary>
        LanguageCodes? shown;

        protected override void Update()
        {
            // Waits while no texts are loaded, without recording a language, so the write is
            // retried on a later frame. After that it returns early until the language changes: EN
            // is written once, then nothing happens until, say, FR is selected.
            if (LocalizationController.AllEntriesDictionary is null || shown == LocalizationController.Language)
                return;
            shown = LocalizationController.Language;
            for (var i = 0; i < Lines.Length; i++)
                Lines[i].text = LocalizationController.GetChallengeDescription(Challenges[i]);
        }

        /// <summary>
        /// Each tuple maps in order to block type, type value and number, so ("Value", "Kills", 15)
        /// becomes a block of type Value with value Kills and number 15.
        /// </summary>
        static ChallengesDataModel Challenge(string key, params (string Type, string Value, int Number)[] blocks) => new()
        {
            Description = key,
            TaskBlocks = [.. blocks.Select(b => new TaskBlockDesc { BlockType = b.Type, BlockTypeValue = b.Value, BlockValue = b.Number })],
        };
    }
}
