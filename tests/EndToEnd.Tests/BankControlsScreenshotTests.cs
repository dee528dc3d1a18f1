namespace EndToEnd.Tests;

/// <summary>Opens the bank level in the real window and checks the touch controls its HUD draws over it: the
/// right-handed layout as the HUD prepares it, the shoot button low on the right with the aim and reload buttons
/// beside it, each in its colour with its pictogram, and nothing of the left-handed buttons.</summary>
public sealed class BankControlsScreenshotTests() : DesktopProgramTest("bank-controls")
{
    // Only the second before the screenshot is drawn: the demo talks to no backend, so the rest runs as fast as it goes.
    protected override float? DrawBefore => 1f;

    [Fact]
    public void The_bank_scene_shows_the_right_handed_touch_controls()
    {
        // The HUD panel comes up once the opening fade has uncovered the level. A script's fixed step keeps the picture at
        // 25 seconds of game on a loaded machine too, before the police arrive and shoot the player down.
        var image = PlayScript(nameof(BankControlsScreenshotTests), 1f / 30f, 25.5f, [], [(25f, "controls")],
            "--demo", "heist", "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9", "--width", "1280", "--height", "720")["controls"];

        // Each button's face is its colour on a rounded frame, its pictogram white in the middle.
        static bool Red(int r, int g, int b) => r > 150 && r > g + 60 && r > b + 60;
        static bool Blue(int r, int g, int b) => b > 150 && b > r + 60;
        static bool White(int r, int g, int b) => r > 225 && g > 225 && b > 220;
        // Canvas units are pixels from the screen's centre; y grows downward in the picture.
        var shoot = Pixels.Count(image, 1120, 470, 1200, 550, Red);
        var pistol = Pixels.Count(image, 1120, 470, 1200, 550, White);
        Assert.True(shoot > 3000 && pistol > 500, $"{shoot} red pixels of the shoot button's face and {pistol} white ones of its pictogram");
        var aim = Pixels.Count(image, 1010, 580, 1070, 640, Blue);
        var crosshair = Pixels.Count(image, 1010, 580, 1070, 640, White);
        Assert.True(aim > 2000 && crosshair > 120, $"{aim} blue pixels of the aim button's face and {crosshair} white ones of its pictogram");
        // The reload pictogram shows whether or not the controls show its face.
        var reload = Pixels.Count(image, 1150, 320, 1210, 380, White);
        Assert.True(reload > 250, $"only {reload} white pixels of the reload button's pictogram");
        // The roof sniper's laser may cross the left shoot button's place as a thin line; the button's face would fill it.
        var leftShoot = Pixels.Count(image, 90, 270, 150, 330, Red);
        var leftAim = Pixels.Count(image, 220, 590, 260, 630, Blue);
        Assert.True(leftShoot < 800 && leftAim < 50, $"{leftShoot} red and {leftAim} blue pixels of left-handed buttons in a right-handed layout");
    }
}
