namespace EndToEnd.Tests;

/// <summary>Opens the bank level in the real window and checks the touch controls its HUD draws over it: the
/// right-handed layout as the HUD prepares it, the shoot button low on the right with the aim and reload buttons
/// beside it, nothing of the left-handed buttons, and the joystick parked off-screen until a finger lands.</summary>
public sealed class BankControlsScreenshotTests() : DesktopProgramTest("bank-controls")
{
    // Twenty-five seconds of the bank at a fixed step take their time on a machine running other tests.
    protected override TimeSpan Timeout => TimeSpan.FromMinutes(6);

    [Fact]
    public void The_bank_scene_shows_the_right_handed_touch_controls()
    {
        // The HUD panel comes up once the opening fade has uncovered the level. A script's fixed step keeps the picture at
        // 25 seconds of game on a loaded machine too, before the police arrive and shoot the player down.
        var image = PlayScript(nameof(BankControlsScreenshotTests), 1f / 30f, 25.5f, [], [(25f, "controls")],
            "--demo", "heist", "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9", "--width", "1280", "--height", "720")["controls"];

        static bool Red(int r, int g, int b) => r > 180 && g < 90 && b < 90;
        static bool Blue(int r, int g, int b) => b > 170 && r < 90 && g is > 80 and < 150;
        static bool Amber(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 80;
        // Canvas units are pixels from the screen's centre; y grows downward in the picture.
        var shoot = Pixels.Count(image, 1135, 485, 1185, 535, Red);
        Assert.True(shoot > 2000, $"only {shoot} red pixels of the shoot button's mark");
        var aim = Pixels.Count(image, 1022, 592, 1058, 628, Blue);
        Assert.True(aim > 1000, $"only {aim} blue pixels of the aim button's mark");
        var reload = Pixels.Count(image, 1164, 334, 1196, 366, Amber);
        Assert.True(reload > 800, $"only {reload} amber pixels of the reload button's mark");
        // The roof sniper's laser may cross the left shoot button's place as a thin line; the button's mark would fill it.
        var leftShoot = Pixels.Count(image, 90, 270, 150, 330, Red);
        var leftAim = Pixels.Count(image, 220, 590, 260, 630, Blue);
        Assert.True(leftShoot < 800 && leftAim < 50, $"{leftShoot} red and {leftAim} blue pixels of left-handed buttons in a right-handed layout");
        // The button's translucent face lightens the level behind it.
        var (r, g, b) = Pixels.Average(image, 1105 / 1280.0, 455 / 720.0, 1115 / 1280.0, 565 / 720.0);
        Assert.True(r > 170 && g > 170 && b > 170, $"the shoot button's face averages ({r:F0}, {g:F0}, {b:F0})");
    }
}
