namespace EndToEnd.Tests;

/// <summary>
/// Each heist level in the real window as its player meets it: the intro's flight over the level without the HUD,
/// then, half a minute into the scripted player's heist, the fight inside under the HUD. The pictures stay under
/// TestResults/screens/levels/ for a person to look at; the checks catch a level drawn as a void or a HUD missing.
/// </summary>
public sealed class LevelScreenshotTests() : DesktopProgramTest("levels")
{
    // Only the second before each screenshot is drawn; the heist between is played at the fixed step.
    protected override float? DrawBefore => 1f;

    [Theory]
    [InlineData("jewels")]
    [InlineData("casino")]
    [InlineData("warehouse")]
    [InlineData("garage")]
    public void The_level_shows_built_and_lit_from_its_intro_to_the_fight_inside(string level)
    {
        var shots = PlayScript("levels", 1f / 30f, 41f, ["""{ "at": 0.5, "player": "heist" }"""],
            [(7f, level + "-intro"), (40f, level + "-inside")],
            "--demo", level, "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9", "--width", "1280", "--height", "720");
        var (intro, inside) = (shots[level + "-intro"], shots[level + "-inside"]);

        static bool Red(int r, int g, int b) => r > 180 && g < 80 && b < 80;
        Assert.True(Pixels.Count(intro, 0.01, 0.02, 0.2, 0.06, Red) < 200, "a health bar over the intro");
        Assert.True(Pixels.Count(inside, 0.01, 0.02, 0.2, 0.06, Red) > 2000, "no health bar in the fight inside");
        foreach (var (name, shot) in new[] { ("intro", intro), ("inside", inside) })
        {
            // The view between the HUD's top and bottom rows.
            var flat = Pixels.LargestColourShare(shot, 0.0, 0.15, 1.0, 0.8);
            Assert.True(flat < 0.5, $"one colour fills {flat:P0} of the {level}'s {name} view: a void, not a built level?");
        }
    }
}
