namespace EndToEnd.Tests;

/// <summary>Opens the combat effects demo in the real window: bursts at the wall leave bullet holes on it.</summary>
public sealed class CombatEffectsDemoTests() : DesktopProgramTest("combat")
{
    [Fact]
    public void Bursts_at_the_wall_leave_bullet_holes()
    {
        var image = Screenshot(640, 360, 240, "--demo", "combat");

        var wall = Pixels.Count(image, 0.3, 0.25, 0.85, 0.6, (r, g, b) => r > 200 && g > 195 && b > 180);
        Assert.True(wall > 10000, $"the pale wall is missing ({wall} pixels)");
        var holes = Pixels.Count(image, 0.3, 0.25, 0.85, 0.6, (r, g, b) => r < 70 && g < 65 && b < 60);
        Assert.True(holes > 100, $"only {holes} dark bullet-hole pixels on the wall");
    }
}
