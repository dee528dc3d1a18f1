namespace EndToEnd.Tests;

/// <summary>
/// The reward screen in the window opening a crate: the crate's model stands on its stage, drawn over the screen's
/// nearly opaque panel, shut as it shakes and lit once its lid is up. The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class RewardCrateWindowTests() : DesktopProgramTest("rewardcrate")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    // The free crate's wood, lit; the panel round it is a dark blue grey.
    static bool Wood(int r, int g, int b) => r > 90 && r > g + 25 && g > b + 15;

    [Fact]
    public void A_crate_opens_on_its_stage_over_the_reward_panel()
    {
        const string test = nameof(RewardCrateWindowTests);
        var shots = PlayScript(test, 1f / 30f, 20f,
            [
                .. TutorialSkip.Events,
                """{ "at": 14, "waitFor": "StoreButton", "wait": 120 }""",
                // No short heist wins every kind of crate: the script opens the first kind, the free crate.
                """{ "at": 16, "switch": "crate", "hold": 3.5 }""",
            ], [(17f, "crate-shaking"), (17.8f, "crate-open")], "--width", "1280", "--height", "720");

        foreach (var (name, shot) in shots)
        {
            var wood = Pixels.Count(shot, 0.07, 0.44, 0.26, 0.62, Wood);
            Assert.True(wood > 5000, $"{name}: only {wood} pixels of the crate's wood where it stands");
        }
        // Once open, the light inside shows over the crate's mouth.
        var light = Pixels.Count(shots["crate-open"], 0.07, 0.38, 0.26, 0.46, (r, g, b) => r > 220 && g > 200);
        Assert.True(light > 300, $"only {light} lit pixels over the open crate");
    }
}
