namespace EndToEnd.Tests;

/// <summary>
/// The menu's way to the touch-layout editor in the window: the header's settings show the card with its lower-left
/// entry, which opens the editor with the HUD's aim button where the layout puts it and its bar's SAVE; the editor's
/// back returns to the card.
/// </summary>
public sealed class MenuCustomizeControlsWindowTests() : DesktopProgramTest("menu-customize-controls")
{
    static bool Orange(int r, int g, int b) => r > 180 && g is > 100 and < 160 && b < 60;

    static bool AimBlue(int r, int g, int b) => b > 180 && r < 90 && g is > 90 and < 140;

    static bool SaveGreen(int r, int g, int b) => g > 130 && r < 80 && b < 100;

    [Fact]
    public void The_settings_cards_lower_left_entry_opens_the_layout_editor_and_back_returns()
    {
        const string test = "menu-actions";
        var shots = PlayScript(test, 1f / 30f, 46f,
            [
                .. TutorialSkip.Events,
                """{ "at": 34, "click": "MenuHeader/Settings", "waitFor": "CrimeMapButton", "wait": 30 }""",
                """{ "at": 38, "click": "CustomizeControlsEntry", "waitFor": "CustomizeControlsEntry", "wait": 5 }""",
                """{ "at": 42, "click": "BackToSettings", "waitFor": "BackToSettings", "wait": 5 }""",
            ],
            [(37f, "menu-settings-entry"), (41f, "menu-layout-editor"), (45f, "menu-settings-back-on-controls")], "--width", "1280", "--height", "720");

        var entry = Pixels.Count(shots["menu-settings-entry"], 245, 585, 460, 625, Orange);
        Assert.True(entry > 5000, $"the settings card's lower-left entry has {entry} orange pixels");
        var aim = Pixels.Count(shots["menu-layout-editor"], 975, 550, 1075, 650, AimBlue);
        Assert.True(aim > 4000, $"the editor's right aim button has {aim} blue pixels");
        var save = Pixels.Count(shots["menu-layout-editor"], 545, 148, 735, 186, SaveGreen);
        Assert.True(save > 4000, $"the editor's SAVE has {save} green pixels");
        var back = Pixels.Count(shots["menu-settings-back-on-controls"], 245, 585, 460, 625, Orange);
        Assert.True(back > 5000, $"back on the card, its entry has {back} orange pixels");
    }
}
