namespace EndToEnd.Tests;

/// <summary>
/// The window killed in the middle of the bank heist, which a newcomer starts from the crime map with clicks on the
/// real buttons: the next start on the same data folder loads the same account, reports the left heist as failed
/// while it loads and tells in the safehouse what that paid. That start goes straight into the heist again and is
/// killed too; the start right after it, sooner than a mission can be played, still reaches the safehouse with the
/// start diamonds kept. The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class MissionKillTests() : DesktopProgramTest("mission-kill")
{
    static bool Orange(int r, int g, int b) => r > 220 && g is > 120 and < 160 && b < 60;

    [Fact]
    public void A_game_killed_mid_heist_reports_the_heist_failed_on_the_next_start()
    {
        // The server refuses a result that comes sooner after the last credit than the shortest mission: that span is
        // made longer than the three starts take on a busy machine, so the last report is always the refused one.
        UseChangedContent(content => LongestShortestMission(Path.Combine(content, "config", "mission_rewards.json")));
        var data = Path.Combine(folder, "data");
        var killed = PlayUntilKilled(TutorialSkip.Events, "heist", 36);

        // The notice of what the left heist paid, closed; then the same heist once more.
        var told = PlayUntilKilled([
            $$"""{ "at": 1, "screenshot": {{Quoted(ScreenPath(nameof(MissionKillTests), "told-opening"))}}, "waitFor": "CloseButton", "wait": 60 }""",
            $$"""{ "at": 2, "screenshot": {{Quoted(ScreenPath(nameof(MissionKillTests), "told"))}} }""",
            """{ "at": 3, "click": "CloseButton", "waitFor": "CloseButton", "wait": 10 }"""], "again", 5);

        var after = PlayScript(nameof(MissionKillTests), 1f / 30f, 40f, [], [(38f, "after")], "--width", "1280", "--height", "720")["after"];
        var log = LogWatch.Read(Path.Combine(data, "Player.log"));

        // Killed inside the heist both times: its HUD's red health bar in the upper left.
        foreach (var shot in new[] { "heist", "again" })
        {
            var health = Pixels.Count(Screen(nameof(MissionKillTests), shot), 0.01, 0.02, 0.17, 0.06, (r, g, b) => r > 180 && g < 90 && b < 90);
            Assert.True(health > 1000, $"only {health} red pixels of the health bar in {shot}");
        }
        Assert.Equal(LogWatch.LoadedAccount(killed), LogWatch.LoadedAccount(log));
        Assert.Equal(LogWatch.LoadedAccount(killed), LogWatch.LoadedAccount(told));
        foreach (var run in new[] { told, log })
        {
            var (loaded, menu) = (run.IndexOf("Player data loaded for", StringComparison.Ordinal), run.IndexOf("InitInternal: Starting menu scene", StringComparison.Ordinal));
            var reported = run.IndexOf("RPC: MISSION_FINISHED", StringComparison.Ordinal);
            Assert.True(loaded < reported && reported < menu, "the left heist was not reported while the next start loaded:\n" + run);
        }
        // The last report came moments after the one before: the server credits it no more, and the start goes on.
        Assert.Contains("ALREADY_CREDITED", log);
        var button = Pixels.Count(after, 0.36, 0.45, 0.64, 0.6, Orange);
        Assert.True(button > 20000, $"only {button} orange pixels of the safehouse's crime-map button");
        var diamonds = Pixels.Count(after, 0.67, 0.03, 0.72, 0.12, (r, g, b) => b > 200 && g > 180 && r < 160);
        Assert.True(diamonds > 300, $"only {diamonds} pixels of the header's diamond counter");
    }

    // Plays from the crime map into the bank heist, whose screenshot is taken a few seconds after its HUD came, and
    // kills the window there; gives that run's log, which the next start replaces.
    string PlayUntilKilled(string[] first, string shot, float crimeMap)
    {
        var data = Path.Combine(folder, "data");
        string At(float offset) => (crimeMap + offset).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var script = WriteScript(nameof(MissionKillTests), 1f / 30f, 200f,
            [.. first,
                $$"""{ "at": {{At(0)}}, "click": "CrimeMapButton", "waitFor": "CrimeMapButton", "wait": 30 }""",
                $$"""{ "at": {{At(7)}}, "click": "StartButton", "waitFor": "StartButton", "wait": 30 }""",
                $$"""{ "at": {{At(9)}}, "screenshot": {{Quoted(ScreenPath(nameof(MissionKillTests), shot + "-loaded"))}}, "waitFor": "NewPauseButton", "wait": 60 }""",
                $$"""{ "at": {{At(15)}}, "screenshot": {{Quoted(ScreenPath(nameof(MissionKillTests), shot))}} }"""],
            []);
        var (game, _) = StartProgram("--script", script, "--width", "1280", "--height", "720");
        using (game)
        {
            var started = LogWatch.WaitFor(data, "Mission quit flag saved", HangGuard.Limit);
            LogWatch.WaitFor(data, shot + ".png", HangGuard.Limit, started);
            game.Kill(true);
            game.WaitForExit();
        }
        var path = Path.Combine(data, "Player.log");
        var log = LogWatch.Read(path);
        File.Delete(path);
        return log;
    }

    static void LongestShortestMission(string rewards)
    {
        var table = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(rewards))!.AsObject();
        Assert.NotNull(table["ShortestMissionSeconds"]);
        table["ShortestMissionSeconds"] = 3600;
        File.WriteAllText(rewards, table.ToJsonString());
    }

    static string Quoted(string text) => System.Text.Json.JsonSerializer.Serialize(text);
}
