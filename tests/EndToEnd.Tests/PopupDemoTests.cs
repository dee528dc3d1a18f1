namespace EndToEnd.Tests;

/// <summary>Opens the popup demo in the real window: of two popups requested in order only the first is open and the
/// overlay stands beside it. (The toast lives on game time, so a slow machine may have seen it go.)</summary>
public sealed class PopupDemoTests() : DesktopProgramTest("popups")
{
    [Fact]
    public void The_first_queued_popup_and_the_overlay_are_open_and_the_second_waits()
    {
        var image = Screenshot(640, 360, 30, "--demo", "popups");

        var first = Pixels.Count(image, 0.15, 0.27, 0.45, 0.57, (r, g, b) => b > r + 40 && b > g + 20);
        Assert.True(first > 2000, $"only {first} blue pixels of the first popup");
        var overlay = Pixels.Count(image, 0.55, 0.35, 0.85, 0.65, (r, g, b) => r > 150 && g is > 80 and < 140 && b < 60);
        Assert.True(overlay > 2000, $"only {overlay} orange pixels of the overlay");
        var second = Pixels.Count(image, 0.15, 0.45, 0.45, 0.7, (r, g, b) => g > r + 40 && g > b + 40);
        Assert.True(second < 50, $"{second} green pixels: the queued popup opened beside the first");
    }

    [Fact]
    public void A_played_script_clicks_by_name_and_the_open_overlay_takes_the_tap_from_the_button_beneath()
    {
        // The overlay does not close on a tap outside, so while it is open no button under it answers.
        var shots = PlayScript(nameof(PopupDemoTests), 1f / 30f, 1.5f, ["""{ "at": 0.5, "click": "Pulse" }"""], [(0.9f, "overlay")],
            "--demo", "popups", "--width", "640", "--height", "360");

        var image = shots["overlay"];
        var overlay = Pixels.Count(image, 0.55, 0.35, 0.85, 0.65, (r, g, b) => r > 150 && g is > 80 and < 140 && b < 60);
        Assert.True(overlay > 2000, $"only {overlay} orange pixels: the overlay closed");
        var pulse = Pixels.Count(image, 0.02, 0.6, 0.24, 0.72, (r, g, b) => r > 40 && r > b + 15);
        Assert.True(pulse < 50, $"{pulse} pixels of the pulsing group: the button under the overlay answered");
    }
}
