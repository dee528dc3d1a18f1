namespace EndToEnd.Tests;

/// <summary>Opens the skins demo in the real window: the middle rifle wears gold, the lowest sand, the top one its grey.</summary>
public sealed class SkinsDemoTests() : DesktopProgramTest("skins")
{
    [Fact]
    public void Each_rifle_shows_its_skin_on_body_barrel_and_magazine()
    {
        var image = Screenshot(640, 360, 30, "--demo", "skins");

        var gold = Pixels.Count(image, 0.4, 0.42, 0.75, 0.66, (r, g, b) => r > 200 && g > 150 && b < 90);
        Assert.True(gold > 2000, $"only {gold} gold pixels on the middle rifle");
        var sand = Pixels.Count(image, 0.4, 0.7, 0.75, 0.93, (r, g, b) => r > 150 && g > 120 && b is > 70 and < 140 && r > b + 50);
        Assert.True(sand > 2000, $"only {sand} sand pixels on the lowest rifle");
        var magenta = Pixels.Count(image, 0.3, 0.1, 0.8, 0.95, (r, g, b) => r > 200 && g < 60 && b > 200);
        Assert.True(magenta < 50, $"{magenta} magenta pixels: a part lost its material");
    }
}
