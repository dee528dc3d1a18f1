namespace EndToEnd.Tests;

/// <summary>Opens the weapons demo in the real window and checks the picture by regions: weapons built from the
/// bundles on the rack board, the rifle in the crew member's hand, the mask on the head.</summary>
public sealed class WeaponsDemoTests() : DesktopProgramTest("weapons")
{
    [Fact]
    public void The_weapons_demo_shows_assembled_weapons_and_a_masked_crew_member()
    {
        var image = Screenshot(640, 360, 30, "--demo", "weapons");

        static bool Grey(int r, int g, int b) => Math.Abs(r - g) < 30 && Math.Abs(g - b) < 30 && r is > 60 and < 235;
        var rack = Pixels.Count(image, 0.35, 0.25, 0.95, 0.7, Grey);
        Assert.True(rack > 3000, $"only {rack} grey weapon pixels on the rack");
        var board = Pixels.Count(image, 0.35, 0.25, 0.95, 0.7, (r, g, b) => r > g + 25 && g > b + 15);
        Assert.True(board > 5000, $"the brown rack board is missing ({board} pixels)");
        var inHand = Pixels.Count(image, 0, 0.35, 0.12, 0.52, Grey);
        Assert.True(inHand > 150, $"only {inHand} grey pixels of the rifle in the hand");
        var mask = Pixels.Count(image, 0.15, 0.22, 0.26, 0.36, (r, g, b) => r > 200 && g > 190 && b > 170);
        Assert.True(mask > 80, $"only {mask} pale mask pixels on the head");
    }
}
