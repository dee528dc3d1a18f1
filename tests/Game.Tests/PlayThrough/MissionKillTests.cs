using Engine;
using Engine.SceneManagement;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// The game killed in the middle of the bank heist, which a newcomer starts from the crime map with clicks on the real
/// buttons: the next start on the same data loads the same account, reports the left heist as failed while it loads
/// and tells in the safehouse what that paid. That start goes straight into the heist again and is killed too; the
/// start right after it, sooner than a mission can be played, still reaches the safehouse with the start diamonds kept.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class MissionKillTests(MissionKillTests.StillServerClock server) : ReturningPlayerBed(server), IClassFixture<MissionKillTests.StillServerClock>
{
    /// <summary>
    /// The server's clock stands still, so the last report comes sooner after the credit before it than the shortest
    /// mission however long the starts take on a busy machine.
    /// </summary>
    public sealed class StillServerClock() : ShippedContentServer(new SteppedClock());

    [Fact]
    public void A_game_killed_mid_heist_reports_the_heist_failed_on_the_next_start()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu(() => UI_PanelControlWithFade.IsPanelActive(MenuScreens.SafeHouse.Panel));
        var user = Data.Player.PlayerID!;
        var first = ShowsWhatTheBackendHolds(user, "the first start");
        PlayUntilKilled("the first heist", () => [.. Log.Messages]);

        using var told = new NextStartLog();
        Restart();
        var toldLines = told.Messages;
        // The notice of what the left heist paid, closed; then the same heist once more.
        RunScript(new Engine.InputSystem.Scripting.PlayScript { step = Step, duration = 10f }, NoticeShown);
        Assert.True(NoticeShown(), "the safehouse told nothing of the left heist");
        Click("MessagePopup/Content/CloseButton", () => !NoticeShown());
        Assert.False(NoticeShown(), "the notice of the left heist stayed");
        PlayUntilKilled("the heist again", () => told.Messages);

        using var afterLog = new NextStartLog();
        Restart();
        var after = afterLog.Messages;
        foreach (var (start, run) in new[] { (told, toldLines), (afterLog, after) })
        {
            Assert.Equal(user, start.LoadedAccount());
            int At(string line) => run.FindIndex(l => l.Contains(line, StringComparison.Ordinal));
            var (loaded, reported, menu) = (At("Player data loaded for"), At("RPC: MISSION_FINISHED"), At("InitInternal: Starting menu scene"));
            Assert.True(0 <= loaded && loaded < reported && reported < menu, "the left heist was not reported while the next start loaded:\n" + string.Join("\n", run));
        }
        // The last report came moments after the one before: the server credits it no more, and the start goes on.
        Assert.Contains(after, l => l.Contains("ALREADY_CREDITED", StringComparison.Ordinal));
        Assert.True(UI_PanelControlWithFade.IsPanelActive(MenuScreens.SafeHouse.Panel), "the start after the refused report did not reach the safehouse");
        var kept = ShowsWhatTheBackendHolds(user, "the refused report");
        Assert.True(first.Diamonds > 0, "the header shows no start diamonds");
        Assert.Equal(first.Diamonds, kept.Diamonds);
    }

    static bool NoticeShown() => GameObject.FindObjectsOfType<MessagePopupPanel>().Any(p => p.IsActive);

    // From the crime map into the bank heist, whose HUD is up and whose quit flag the server holds; played a few
    // seconds more, then the program ends there without quitting.
    void PlayUntilKilled(string what, Func<List<string>> log)
    {
        SeedEachHeist(BankSeed);
        OpenTheBankFromTheMenu();
        int Saved() => log().Count(l => l == "Mission quit flag saved");
        var saved = Saved();
        var played = Play(NewHeistBot(), 5f);
        RunScript(new Engine.InputSystem.Scripting.PlayScript { step = Step, duration = 30f }, () => Saved() > saved);
        Assert.True(Saved() > saved, $"the server holds no quit flag of {what}");
        // Killed inside the heist: its HUD up, the player alive.
        Assert.False(played.Ended, $"{what} ended before the kill\n{string.Join("\n", played.Lines)}");
        Assert.Equal(BenchMark.TestScene, SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("NewPauseButton"));
        Assert.NotEqual(Enumerations.PlayerState.Dead, ResourceManager.PlayerContainer!.PlayerControlSc!.PlayerState);
    }
}
