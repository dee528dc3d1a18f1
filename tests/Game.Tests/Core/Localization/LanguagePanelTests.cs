/*
 * Drives the language panel with hand-built buttons and checks what it shows, what it stores and
 * whom it tells. Choosing a button only moves the selector; confirming changes the controller's
 * language and the profile, refreshes the open settings screen and sends an event to the backend.
 * Most tests go through OpenPanel, which sets the profile code first because the panel arranges
 * its rows from it when shown. A probe on the settings screen records the profile code at each
 * refresh.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Settings;
using static Enumerations;

namespace Game.Tests.Localization;

public class LanguagePanelTests : LocalizationTest
{
    /// <summary>
    /// Deliberately not in alphabetical order, so a sorted result cannot come from the order of
    /// creation.
    /// </summary>
    static readonly string[] Languages = ["FR", "TR", "EN", "DE", "SA", "ES"];

    LanguagePanel panel = null!;
    RectTransform selector = null!;
    readonly Dictionary<string, GameObject> buttons = [];

    void OpenPanel(string code)
    {
        Data.Player.Language.Code = code;
        var root = new GameObject("LanguagePanel", typeof(RectTransform));
        // The root stays inactive until the parent object and the selector are assigned, so the
        // panel does not wake with those fields empty.
        root.SetActive(false);
        panel = root.AddComponent<LanguagePanel>();
        var parent = new GameObject("Languages", typeof(RectTransform));
        parent.transform.SetParent(root.transform, false);
        // An offset away from zero, so that the panel's reset of the list position can be seen.
        parent.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 300);
        foreach (var name in Languages)
        {
            var button = new GameObject(name, typeof(RectTransform));
            button.transform.SetParent(parent.transform, false);
            button.AddComponent<Button>();
            buttons[name] = button;
        }
        selector = new GameObject("Selector", typeof(RectTransform)).GetComponent<RectTransform>()!;
        selector.transform.SetParent(root.transform, false);
        panel.LanguageParentObject = parent;
        panel.Selector = selector;
        root.SetActive(true);
        panel.Show();
    }

    /// <summary>
    /// Reads the order from the positions, topmost first, because the panel arranges buttons by
    /// moving them.
    /// </summary>
    IEnumerable<(string Name, float Y)> Rows() =>
        buttons.Select(b => (b.Key, b.Value.GetComponent<RectTransform>()!.anchoredPosition.Y)).OrderByDescending(r => r.Item2);

    [Fact]
    public void The_profile_language_comes_first_with_the_selector_and_the_others_follow_by_name()
    {
        OpenPanel("TR");
        // The first row sits at -41 and each next one 60 lower, so the sixth is at -41 - 5 * 60 =
        // -341. The profile's language is taken out of the alphabetical run.
        Assert.Equal([("TR", -41f), ("DE", -101f), ("EN", -161f), ("ES", -221f), ("FR", -281f), ("SA", -341f)], Rows());
        Assert.Equal(new Vector2(0, -41), selector.anchoredPosition);
        Assert.Equal(Vector2.Zero, panel.LanguageParentObject!.GetComponent<RectTransform>()!.anchoredPosition);
    }

    [Fact]
    public void An_empty_profile_code_becomes_English_and_English_comes_first()
    {
        OpenPanel(string.Empty);
        // The fallback is written back into the profile, not just used for the display.
        Assert.Equal("EN", Data.Player.Language.Code);
        Assert.Equal("EN", Rows().First().Name);
    }

    [Fact]
    public void Pressing_a_button_moves_the_selector_only_and_confirming_applies_and_stores_the_choice()
    {
        WriteTable(Entry("Menu_Language_Title", "CHOOSE LANGUAGE", ("DE", "SPRACHE WÄHLEN")));
        LocalizationController.LoadDataFromFile();
        var label = new GameObject("title", typeof(RectTransform));
        label.AddComponent<Text>();
        label.AddComponent<LocalizationText>().Key = "Menu_Language_Title";
        OpenPanel("FR");
        // Set explicitly, so the check after SetLanguage can tell that the choice alone left the
        // controller's language as it was.
        LocalizationController.Language = LanguageCodes.FR;

        panel.SetLanguage(buttons["DE"]);
        Assert.Equal(buttons["DE"].GetComponent<RectTransform>()!.anchoredPosition, selector.anchoredPosition);
        Assert.Equal(LanguageCodes.FR, LocalizationController.Language);
        Assert.Equal("FR", Data.Player.Language.Code);

        var backend = new RecordingBackend();
        BackendService.Backend = backend;
        var settings = RegisteredSettingsPanel(open: true);
        // A recognisable version, which must turn up unchanged in the event's payload below.
        Data.Player.Language.Version = 3;
        try
        {
            panel.ApplyLanguage();
        }
        finally
        {
            // The backend is static, so it is cleared even when applying throws; otherwise later
            // tests would send their events to this recorder.
            BackendService.Backend = null;
        }
        Assert.Equal(LanguageCodes.DE, LocalizationController.Language);
        Assert.Equal("DE", Data.Player.Language.Code);
        Assert.Equal("SPRACHE WÄHLEN", label.GetComponent<Text>()!.text);
        // One entry means one refresh, and its value shows that the profile already held the new
        // code when the screen was refreshed.
        Assert.Equal(["DE"], settings.SeenCodes);
        var (key, attributes, custom) = Assert.Single(backend.Events);
        Assert.Equal("UPDATE_PLAYER", key);
        // The text is compared exactly, so the order of the properties and the defaults for the
        // reward fields are part of what is checked.
        Assert.Equal(
            "{\"DATA\":{\"Language\":{\"Code\":\"DE\",\"Version\":3}},\"METHOD_NAME\":\"LanguagePanel -> ApplyLanguage\",\"LB_REWARD\":\"\",\"LB_REWARD_INDEX\":-1}",
            attributes);
        Assert.Equal("LanguagePanel -> ApplyLanguage", Assert.IsType<UpdataPlayerItemsParameters>(custom).methodName);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_settings_screen_is_refreshed_only_while_it_is_open(bool open, int refreshes)
    {
        var probe = RegisteredSettingsPanel(open);
        // A second probe on a child object shows that the refresh reaches below the settings root,
        // and that a closed screen holds it back from both.
        var child = new GameObject("Volume").AddComponent<SettingsProbe>();
        child.transform.SetParent(probe.transform);

        ViewControl.RefreshSettings();

        Assert.Equal((refreshes, refreshes), (probe.SeenCodes.Count, child.SeenCodes.Count));
    }

    // The settings screen as the menu holds it: a fade panel named "Settings" under the panel registry.
    static SettingsProbe RegisteredSettingsPanel(bool open)
    {
        var menu = new GameObject("Menu", typeof(RectTransform));
        var settings = new GameObject("Settings", typeof(RectTransform));
        settings.transform.SetParent(menu.transform);
        settings.AddComponent<CanvasGroup>();
        settings.AddComponent<ShowHidePaneleFade>().ShowOnStart = open;
        var probe = settings.AddComponent<SettingsProbe>();
        menu.AddComponent<UI_PanelControlWithFade>();
        // One frame lets the panels start and take up their open or closed state before the caller
        // uses them.
        Runtime.Tick(0.02f);
        return probe;
    }

    /// <summary>
    /// Keeps the code seen at each call rather than a bare count, so a test can check both how
    /// often and at what moment the refresh came.
    /// </summary>
    sealed class SettingsProbe : Behaviour
    {
        public List<string?> SeenCodes { get; } = [];

        public void OnRefresh() => SeenCodes.Add(Data.Player.Language.Code);
    }

    [Fact]
    public void Reopening_without_confirming_changes_nothing()
    {
        OpenPanel("TR");
        // Moves the selector without storing anything, so the reopened panel has a visible change
        // to undo.
        panel.SetLanguage(buttons["FR"]);
        panel.Hide();
        panel.Show();
        Assert.Equal("TR", Data.Player.Language.Code);
        Assert.Equal("TR", Rows().First().Name);
        Assert.Equal(new Vector2(0, -41), selector.anchoredPosition);
    }
}
