/*
 * Runs localized labels and dropdowns against a small translation table written by the test. Each
 * test writes the table, loads it through the static LocalizationController, builds components
 * with Label or Dropdown, and then reads the text they show. The order of load, component creation
 * and tick matters, because a label takes its first translation from loaded data. Later language
 * switches are expected to reach active components without another tick.
 */
using Engine;
using Engine.InputSystem;
using Engine.UI;
using static Enumerations;

namespace Game.Tests.Localization;

public class LocalizedComponentsTests : LocalizationTest
{
    /// <summary>
    /// Builds a label whose Text already holds scene text, so a test can tell an untouched label
    /// from a translated one.
    /// </summary>
    static LocalizationText Label(string key, string sceneText = "scene text")
    {
        var go = new GameObject(key, typeof(RectTransform));
        go.AddComponent<Text>().text = sceneText;
        // The object is inactive while the component is added, so Key is already set when
        // activation first enables the label.
        go.SetActive(false);
        var label = go.AddComponent<LocalizationText>();
        label.Key = key;
        go.SetActive(true);
        return label;
    }

    /// <summary>
    /// Builds a dropdown with its own caption and item texts, which the localization component
    /// needs to translate the caption and to set the text direction.
    /// </summary>
    static Dropdown Dropdown(DropDownType type, params string[] options)
    {
        var go = new GameObject(type.ToString(), typeof(RectTransform));
        var dropdown = go.AddComponent<Dropdown>();
        dropdown.captionText = new GameObject("caption", typeof(RectTransform)).AddComponent<Text>();
        dropdown.itemText = new GameObject("item", typeof(RectTransform)).AddComponent<Text>();
        dropdown.AddOptions([.. options]);
        // Selecting the second option lets a test tell a caption that follows the selection from
        // one that falls back to the first option.
        dropdown.value = 1;
        go.AddComponent<LocalizationForDropdown>().Type = type;
        return dropdown;
    }

    /// <summary>
    /// Holds English and French only. Tests that switch to another language therefore check the
    /// direction flags or compare with GetTextValue instead of expecting a literal translation.
    /// </summary>
    void WriteSettingsTable() => WriteTable(
        Entry("Menu_Settings_Title", "SETTINGS", ("FR", "PARAMÈTRES")),
        Entry("Menu_Settings_Resolution_Low", "Low", ("FR", "Basse")),
        Entry("Menu_Settings_Resolution_High", "High", ("FR", "Haute")));

    [Fact]
    public void A_label_keeps_its_scene_text_until_the_refresh_after_the_first_load()
    {
        WriteSettingsTable();
        // The saved language is set before the load, which picks it up; that is why the label
        // turns French without a SetLanguage call.
        Data.Player.Language.Code = "FR";
        var label = Label("Menu_Settings_Title");
        new GameObject("controller").AddComponent<LocalizationController>();
        // The table is on disk but not loaded yet, so this tick must leave the scene text alone.
        Ticks(1);
        Assert.Equal("scene text", label.GetComponent<Text>()!.text);

        LocalizationController.LoadDataFromFile();
        Ticks(1);
        Assert.Equal("PARAMÈTRES", label.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Switching_the_language_changes_every_label_and_dropdown_and_the_caption_follows_the_selection()
    {
        WriteSettingsTable();
        LocalizationController.LoadDataFromFile();
        var title = Label("Menu_Settings_Title");
        // This key has no table row, so the label shows a message naming the key instead of
        // staying blank or keeping its scene text.
        var missing = Label("Menu_Settings_Missing");
        var resolution = Dropdown(DropDownType.Resolution, "Low", "High");
        Ticks(1);
        Assert.Equal("SETTINGS", title.GetComponent<Text>()!.text);
        Assert.Equal("There's no entry for Menu_Settings_Missing", missing.GetComponent<Text>()!.text);
        Assert.Equal(["Low", "High"], resolution.options.Select(o => o.text));

        // No tick follows, so labels, options and caption must all be refreshed inside this call.
        // The caption becomes "Haute" because option 1 is selected.
        LocalizationController.SetLanguage(LanguageCodes.FR);
        Assert.Equal("PARAMÈTRES", title.GetComponent<Text>()!.text);
        Assert.Equal(["Basse", "Haute"], resolution.options.Select(o => o.text));
        Assert.Equal("Haute", resolution.captionText!.text);
        Assert.Contains("<color=#ffaaaa>gmp is null</color>", Logged.Select(l => l.Message));
    }

    [Fact]
    public void Arabic_marks_labels_right_to_left_and_other_languages_clear_it()
    {
        WriteSettingsTable();
        LocalizationController.LoadDataFromFile();
        var text = Label("Menu_Settings_Title").GetComponent<Text>()!;
        var dropdown = Dropdown(DropDownType.Resolution, "Low", "High");
        var (caption, item) = (dropdown.captionText!, dropdown.itemText!);
        Ticks(1);
        // The flag has to reach three texts: the label, the dropdown's caption and its item
        // template. Switching to German afterwards proves that it is cleared again and not only
        // ever set.
        LocalizationController.SetLanguage(LanguageCodes.SA);
        Assert.Equal((true, true, true), (text.isRightToLeftText, caption.isRightToLeftText, item.isRightToLeftText));
        LocalizationController.SetLanguage(LanguageCodes.DE);
        Assert.Equal((false, false, false), (text.isRightToLeftText, caption.isRightToLeftText, item.isRightToLeftText));
    }

    [Fact]
    public void An_inactive_label_refreshes_itself_when_enabled()
    {
        WriteSettingsTable();
        LocalizationController.LoadDataFromFile();
        var label = Label("Menu_Settings_Title");
        // While inactive the label misses the language change, so the French text must come from
        // enabling it. The absence of a tick shows that this happens during activation.
        label.gameObject.SetActive(false);
        LocalizationController.SetLanguage(LanguageCodes.FR);
        label.gameObject.SetActive(true);
        Assert.Equal("PARAMÈTRES", label.GetComponent<Text>()!.text);
        // Passing another key replaces the text at once, in the current language.
        label.UpdateTranslation("Menu_Settings_Resolution_Low");
        Assert.Equal("Basse", label.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(true, KeyCode.F2, LanguageCodes.FR)]
    [InlineData(true, KeyCode.F12, LanguageCodes.TR)]
    [InlineData(false, KeyCode.F2, LanguageCodes.EN)]
    public void Left_Alt_with_a_function_key_switches_the_language_in_development_builds_only(bool development, KeyCode key, LanguageCodes expected)
    {
        // The bundle identifier decides whether the shortcut works. With the live identifier the
        // same keys leave the language at English, as the third row expects.
        Application.identifier = development ? GameSparksSettingsHelper.DevelopmentBundleIdentifier : GameSparksSettingsHelper.LiveBundleIdentifier;
        WriteSettingsTable();
        var label = Label("Menu_Settings_Title");
        new GameObject("controller").AddComponent<LocalizationController>();
        LocalizationController.LoadDataFromFile();
        Ticks(1);
        var input = InputSimulator.Install();
        // Both keys go down before the single tick, so the controller sees Left Alt held in the
        // frame in which the function key is pressed.
        input.Press(KeyCode.LeftAlt);
        input.Press(key);
        Ticks(1);
        Assert.Equal(expected, LocalizationController.Language);
        Assert.Equal(LocalizationController.GetTextValue("Menu_Settings_Title"), label.GetComponent<Text>()!.text);
    }
}
