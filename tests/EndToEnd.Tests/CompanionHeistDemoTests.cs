namespace EndToEnd.Tests;

/// <summary>Opens the bank heist's companion variant in the real window: the crew companion, green jacket and red beanie,
/// stands ahead of the player on the right, its bag on its back, by the planter, clear of the middle of the picture.</summary>
public sealed class CompanionHeistDemoTests() : DesktopProgramTest("heist-companion")
{
    [Fact]
    public void The_companion_variant_shows_the_crew_companion_beside_the_player()
    {
        // At a fixed step, so the shot is of the same moment whatever the machine's load: counted in frames of the
        // wall clock, a loaded machine's longer frames had the companion further along. It is the first view of the
        // player's own camera, once the intro is over.
        var image = PlayScript("heist-companion", 1f / 30f, 2.5f, [HeistDemoTests.IntroOver], [(1.5f, "companion")], "--demo", "heist-companion", "--width", "960", "--height", "540",
            "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9")["companion"];

        // The slim body shows its jacket round the bag on its back: about 200 pixels at this size.
        var jacket = Pixels.Count(image, 0.72, 0.5, 0.86, 0.75, (r, g, b) => g > r + 12 && g > b + 12 && g < 150);
        Assert.True(jacket > 100, $"only {jacket} pixels of the companion's jacket");
        var beanie = Pixels.Count(image, 0.72, 0.4, 0.86, 0.56, (r, g, b) => r > g + 50 && r > b + 50);
        Assert.True(beanie > 100, $"only {beanie} pixels of the companion's beanie");
    }
}
