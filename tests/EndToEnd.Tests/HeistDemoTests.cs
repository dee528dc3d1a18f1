namespace EndToEnd.Tests;

/// <summary>Opens the bank level of mission 634 in the real window and checks the picture by regions: the street on
/// the left with the getaway van's escape area and the police car, the bank's lobby with its red carpet and gilded
/// pillars, and the vault's gold at the far right.</summary>
public sealed class HeistDemoTests() : DesktopProgramTest("heist")
{
    [Fact]
    public void The_heist_demo_shows_the_street_the_lobby_and_the_vault()
    {
        var image = Screenshot(960, 540, 20, "--demo", "heist");

        var road = Pixels.Count(image, 0.2, 0.2, 0.45, 0.95, (r, g, b) => Math.Abs(r - g) < 12 && Math.Abs(g - b) < 14 && r is > 60 and < 130);
        Assert.True(road > 40000, $"only {road} asphalt pixels of the street on the left");
        var escape = Pixels.Count(image, 0.15, 0.2, 0.3, 0.4, (r, g, b) => g > 130 && r < 120 && b < 120);
        Assert.True(escape > 300, $"only {escape} green pixels of the escape area by the getaway van");
        var police = Pixels.Count(image, 0.2, 0.4, 0.35, 0.55, (r, g, b) => b > 110 && r < 80 && b - g > 40);
        Assert.True(police > 40, $"only {police} blue pixels of the police car");
        var carpet = Pixels.Count(image, 0.5, 0.45, 0.75, 0.8, (r, g, b) => r > 100 && r - g > 50 && r - b > 40);
        Assert.True(carpet > 300, $"only {carpet} red pixels of the lobby carpet");
        var gold = Pixels.Count(image, 0.5, 0.25, 0.95, 0.8, (r, g, b) => r > 170 && g > 130 && b < 90);
        Assert.True(gold > 150, $"only {gold} gold pixels of the pillars and the vault");
    }
}
