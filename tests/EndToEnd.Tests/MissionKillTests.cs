namespace EndToEnd.Tests;

/// <summary>
/// The window killed in the middle of the bank heist, which a newcomer starts from the crime map with clicks on the
/// real buttons: the next start on the same data folder loads the same account, reports the left heist as failed
/// while it loads, and reaches the safehouse with the start diamonds kept. The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class MissionKillTests() : DesktopProgramTest("mission-kill")
{
    // The first start goes through the first tutorial mission, and the window tests run side by side.
    static readonly TimeSpan Wait = TimeSpan.FromMinutes(4);
    protected override TimeSpan Timeout => Wait;

    static bool Orange(int r, int g, int b) => r > 220 && g is > 120 and < 160 && b < 60;

    [Fact]
    public void A_game_killed_mid_heist_reports_the_heist_failed_on_the_next_start()
    {
        var data = Path.Combine(folder, "data");
        // The newcomer's crime map may open with a notice over it; its button closes it before the heist starts.
        var script = WriteScript(nameof(MissionKillTests), 1f / 30f, 110f,
            [.. TutorialSkip.Events, """{ "at": 36, "click": "CrimeMapButton" }""", """{ "at": 40, "click": "CloseButton" }""", """{ "at": 43, "click": "StartButton" }"""],
            [(65f, "heist")]);
        var (game, _) = StartProgram("--script", script, "--width", "1280", "--height", "720");
        using (game)
        {
            var started = LogWatch.WaitFor(data, "Mission quit flag saved", Wait);
            LogWatch.WaitFor(data, "heist.png", Wait, started);
            game.Kill(true);
            game.WaitForExit();
        }
        var killed = LogWatch.Read(Path.Combine(data, "Player.log"));

        var after = PlayScript(nameof(MissionKillTests), 1f / 30f, 40f, [], [(38f, "after")], "--width", "1280", "--height", "720")["after"];
        var log = LogWatch.Read(Path.Combine(data, "Player.log"));

        // Killed inside the heist: its HUD's red health bar in the upper left.
        var health = Pixels.Count(Screen(nameof(MissionKillTests), "heist"), 0.01, 0.02, 0.17, 0.06, (r, g, b) => r > 180 && g < 90 && b < 90);
        Assert.True(health > 1000, $"only {health} red pixels of the heist's health bar");
        Assert.Equal(LogWatch.LoadedAccount(killed), LogWatch.LoadedAccount(log));
        var (loaded, menu) = (log.IndexOf("Player data loaded for", StringComparison.Ordinal), log.IndexOf("InitInternal: Starting menu scene", StringComparison.Ordinal));
        var reported = log.IndexOf("RPC: MISSION_FINISHED", StringComparison.Ordinal);
        Assert.True(loaded < reported && reported < menu, "the left heist was not reported while the next start loaded:\n" + log);
        var button = Pixels.Count(after, 0.36, 0.45, 0.64, 0.6, Orange);
        Assert.True(button > 20000, $"only {button} orange pixels of the safehouse's crime-map button");
        var diamonds = Pixels.Count(after, 0.67, 0.03, 0.72, 0.12, (r, g, b) => b > 200 && g > 180 && r < 160);
        Assert.True(diamonds > 300, $"only {diamonds} pixels of the header's diamond counter");
    }
}
