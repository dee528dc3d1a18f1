using Engine;
using Engine.UI;

namespace Game.Tests.Menu;

/// <summary>The shipped menu's way to the touch-layout editor: the header's settings button, the card's lower-left entry, and back.</summary>
public sealed class MenuCustomizeControlsTests : IDisposable
{
    readonly ShippedMenuBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_settings_cards_entry_opens_the_editor_as_a_menu_screen_and_its_back_button_returns_to_the_controls_tab_whose_back_leaves_the_settings()
    {
        Header.Instance!.OnSettingsClick();
        ShippedMenuBed.Settle();
        Assert.True(UI_PanelControlWithFade.IsPanelActive(MenuScreens.Settings.Panel));

        ShippedMenuBed.Click("CustomizeControlsEntry");

        Assert.True(UI_PanelControlWithFade.IsPanelActive(CustomizeControl.Panel));
        Assert.False(UI_PanelControlWithFade.IsPanelActive(MenuScreens.Settings.Panel));

        ShippedMenuBed.Click("BackToSettings");

        Assert.True(UI_PanelControlWithFade.IsPanelActive(MenuScreens.Settings.Panel));
        Assert.False(UI_PanelControlWithFade.IsPanelActive(CustomizeControl.Panel));
        Assert.Equal("ControlsGroup", EngineObject.FindObjectOfType<SettingsPanel>()!.SubPanelControlSettings!.CurrentSubPanel);

        // The editor was a step forward from the settings: the next step back leaves them, not into the editor again.
        ViewControl.Control!.ShowPreviousView();
        ShippedMenuBed.Settle();
        Assert.True(UI_PanelControlWithFade.IsPanelActive(MenuScreens.SafeHouse.Panel));
        Assert.False(UI_PanelControlWithFade.IsPanelActive(CustomizeControl.Panel));
    }

    [Fact]
    public void The_cards_back_button_in_the_menu_returns_to_the_screen_the_settings_were_opened_from()
    {
        Header.Instance!.OnSettingsClick();
        ShippedMenuBed.Settle();

        ShippedMenuBed.Click("BackToPause");

        Assert.True(UI_PanelControlWithFade.IsPanelActive(MenuScreens.SafeHouse.Panel));
        Assert.False(UI_PanelControlWithFade.IsPanelActive(MenuScreens.Settings.Panel));
    }

    // The buttons of every settings tab read in capitals, as the tabs and the card's other buttons do.
    [Fact]
    public void Every_button_label_of_the_settings_reads_in_capitals()
    {
        LocalizationController.LoadDataFromFile();
        LocalizationController.Language = Enumerations.LanguageCodes.EN;
        Header.Instance!.OnSettingsClick();
        ShippedMenuBed.Settle();
        var settings = EngineObject.FindObjectOfType<SettingsPanel>()!;

        var labels = settings.GetComponentsInChildren<Button>(true).Select(b => b.transform.Find("Label")?.GetComponent<Text>())
            .OfType<Text>().Select(t => t.text).Where(t => t.Any(char.IsLetter)).ToList();

        Assert.Contains("CUSTOMIZE CONTROLS", labels);
        Assert.All(labels, label => Assert.Equal(label.ToUpperInvariant(), label));
    }
}
