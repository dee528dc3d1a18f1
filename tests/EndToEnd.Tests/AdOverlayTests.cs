namespace EndToEnd.Tests;

/// <summary>Opens the ad demo in the real window, with the ad service answering at once and the ad lasting long, and
/// checks the picture by regions: the dark ad over the whole green scene, the white countdown, the orange close button.</summary>
public sealed class AdOverlayTests() : DesktopProgramTest("ad")
{
    [Fact]
    public void A_shown_rewarded_ad_covers_the_scene_with_its_countdown_and_close_button()
    {
        var settings = Path.Combine(folder, "platform.json");
        File.WriteAllText(settings, """{ "ads": { "initDelaySeconds": 0, "loadDelaySeconds": 0, "adSeconds": 600 } }""");

        var image = Screenshot(640, 360, 30, "--demo", "ad", "--platform-dev", settings);

        // The frame counter sits in the top right corner; the rest of the scene must be hidden.
        var scene = Pixels.Count(image, 0.0, 0.0, 0.8, 1.0, (r, g, b) => g > 120 && g > r + 40 && g > b + 40);
        Assert.True(scene < 20, $"{scene} green scene pixels show through the ad");
        var (r, g, b) = Pixels.Average(image, 0.05, 0.75, 0.4, 0.95);
        Assert.True(r < 30 && g < 30 && b < 35, $"the ad's panel is not dark: ({r:F0}, {g:F0}, {b:F0})");
        var countdown = Pixels.Count(image, 0.1, 0.55, 0.9, 0.7, (r, g, b) => r > 180 && g > 180 && b > 180);
        Assert.True(countdown > 80, $"only {countdown} white countdown pixels");
        var close = Pixels.Count(image, 0.92, 0.03, 0.98, 0.12, (r, g, b) => r > 200 && g is > 100 and < 180 && b < 80);
        var closeArea = (int)(0.06 * 640) * (int)(0.09 * 360);
        Assert.True(close > closeArea / 3, $"only {close} of {closeArea} orange close-button pixels");
    }
}
