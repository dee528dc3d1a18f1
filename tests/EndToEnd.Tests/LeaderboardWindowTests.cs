namespace EndToEnd.Tests;

/// <summary>
/// The weekly leaderboard in the window, over the local backend's seeded rivals: the challenge screen's badge opens it
/// on this week's top players, its rewards tab shows the tiers, and a row opens that rival's profile with his character.
/// The screenshots stay under TestResults/screens/leaderboard/.
/// </summary>
public sealed class LeaderboardWindowTests() : DesktopProgramTest("leaderboard")
{
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Gold(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 110;

    // Clearly apart from the character stage's dark backdrop.
    static bool OffStage(int r, int g, int b) => Math.Abs(r - 25) + Math.Abs(g - 31) + Math.Abs(b - 41) > 60;

    [Fact]
    public void The_badge_opens_the_seeded_board_its_rewards_and_a_rivals_profile()
    {
        const string test = "leaderboard";
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 24f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "ChallengesButton", "waitFor": "ChallengesButton", "wait": 120 }""",
                """{ "at": 4, "click": "Leaderboard", "waitFor": "Leaderboard", "wait": 20 }""",
                $$"""{ "at": 7, "waitFor": "LeaderboardRow_4", "wait": 20, "screenshot": {{Shot("top")}} }""",
                """{ "at": 8, "click": "ShowLeaderboardRewards" }""",
                $$"""{ "at": 10, "screenshot": {{Shot("rewards")}} }""",
                """{ "at": 11, "click": "ShowLeaderboardList" }""",
                """{ "at": 13, "click": "LeaderboardRow_4", "waitFor": "LeaderboardRow_4", "wait": 10 }""",
                // The rival's character stands in the profile once the backend has sent his loadout.
                """{ "at": 13.3, "mouse": [640, 360], "waitFor": "Player_9_3_17_Server(Clone)", "wait": 30 }""",
                $$"""{ "at": 20, "screenshot": {{Shot("profile")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("RPC: LEADERBOARD_LOAD_DATA", output, StringComparison.Ordinal);
        Assert.Contains("RPC: GET_MP_LOADOUTS", output, StringComparison.Ordinal);

        // The first place's gold disc and medal lead the list; the rewards tab frames its first tier in gold; the
        // profile's character stands lit in the middle of its dark stage.
        var first = Pixels.Count(Screen(test, "top"), 0.11, 0.39, 0.21, 0.49, Gold);
        Assert.True(first > 1500, $"only {first} gold pixels of the first place");
        var tier = Pixels.Count(Screen(test, "rewards"), 0.11, 0.38, 0.31, 0.83, Gold);
        Assert.True(tier > 1500, $"only {tier} gold pixels of the first tier's tile");
        var character = Pixels.Count(Screen(test, "profile"), 0.42, 0.35, 0.58, 0.75, OffStage);
        Assert.True(character > 3000, $"only {character} pixels of the rival's character");
    }
}
