namespace EndToEnd.Tests;

/// <summary>Opens the character demo in the real window and checks the picture by regions: the orange character near
/// the middle, the cyan spark fountain to its lower left, the lit floor.</summary>
public sealed class CharacterDemoTests() : DesktopProgramTest("demo")
{
    [Fact]
    public void The_character_demo_shows_the_character_and_its_particles()
    {
        var image = Screenshot(640, 360, 40, "--demo", "character");

        var body = Pixels.Count(image, 0.25, 0.3, 0.75, 0.75, (r, g, b) => r > 170 && g is > 50 and < 150 && b < 70);
        Assert.True(body > 150, $"only {body} orange pixels of the character in the middle");
        var sparks = Pixels.Count(image, 0.1, 0.45, 0.6, 1, (r, g, b) => b > 180 && g > 150 && r < 120);
        Assert.True(sparks > 60, $"only {sparks} cyan particle pixels below left of the character");
        var floor = Pixels.Count(image, 0.1, 0.8, 0.9, 0.95, (r, g, b) => Math.Abs(r - g) < 25 && Math.Abs(g - b) < 25 && r > 90);
        Assert.True(floor > 5000, $"the floor is not lit grey ({floor} pixels)");
    }
}
