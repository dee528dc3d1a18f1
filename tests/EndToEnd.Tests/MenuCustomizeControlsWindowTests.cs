namespace EndToEnd.Tests;

/// <summary>
/// The menu's way to the touch-layout editor in the window: the header's settings show the card with its lower-left
/// entry, which opens the editor with the HUD's aim button where the layout puts it and its bar's SAVE; the editor's
/// back returns to the card. A button dragged and resized there and saved stands in the next heist's HUD as it was left.
/// </summary>
public sealed class MenuCustomizeControlsWindowTests() : DesktopProgramTest("menu-customize-controls")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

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

    [Fact]
    public void A_button_dragged_and_resized_in_the_editor_and_saved_stands_so_in_the_next_heist()
    {
        const string test = "menu-layout-moved";
        // The pointer is a mouse: the aim button is dragged up and left with the left button held, the wheel enlarges
        // it; SAVE, back to the card, back to the safehouse, PLAY.
        var shots = PlayScript(test, 1f / 30f, 90f,
            [
                .. TutorialSkip.Events,
                """{ "at": 34, "click": "MenuHeader/Settings", "waitFor": "CrimeMapButton", "wait": 30 }""",
                """{ "at": 38, "click": "CustomizeControlsEntry", "waitFor": "CustomizeControlsEntry", "wait": 5 }""",
                """{ "at": 40, "mouse": [1024, 120] }""",
                """{ "at": 40.2, "key": "Mouse0", "hold": 1.2 }""",
                """{ "at": 40.5, "mouse": [980, 150] }""",
                """{ "at": 40.7, "mouse": [920, 190] }""",
                """{ "at": 40.9, "mouse": [860, 230] }""",
                """{ "at": 41.8, "wheel": 1 }""",
                """{ "at": 42, "wheel": 1 }""",
                """{ "at": 44, "click": "SaveButton", "waitFor": "SaveButton", "wait": 5 }""",
                """{ "at": 45, "click": "BackToSettings", "waitFor": "BackToSettings", "wait": 5 }""",
                """{ "at": 47, "click": "MenuHeader/Back/Button", "waitFor": "MenuHeader/Back/Button", "wait": 5 }""",
                """{ "at": 50, "click": "PlayButton", "waitFor": "PlayButton", "wait": 20 }""",
                $$"""{ "at": 52, "waitFor": "NewPauseButton", "wait": 120, "screenshot": {{System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, "heist-start"))}} }""",
            ],
            [(43f, "editor-moved"), (58f, "heist-moved")], "--width", "1280", "--height", "720");

        foreach (var shot in new[] { "editor-moved", "heist-moved" })
        {
            var moved = Pixels.Count(shots[shot], 800, 430, 935, 560, Blueish);
            Assert.True(moved > 8000, $"{shot}: the aim button's new place has {moved} blue pixels");
            var left = Pixels.Count(shots[shot], 990, 580, 1060, 640, Blueish);
            Assert.True(left < 500, $"{shot}: its old place still has {left} blue pixels");
        }
    }

    // The HUD draws its buttons at the settings' opacity over the scene: blue dominates, whatever the brightness.
    static bool Blueish(int r, int g, int b) => b > 120 && b > r + 60 && b > g + 30;
}
