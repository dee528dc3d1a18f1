using Engine;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// A returning player wins the bank and watches the end screen's rewarded ad: it pays the heist's cash once more, the
/// backend holds it, and a restart pays nothing again.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class ReturningPlayerAdTests(ShippedContentServer server) : ReturningPlayerBed(server), IClassFixture<ShippedContentServer>
{
    [Fact]
    public void A_returning_player_watches_the_end_screens_ad_for_double_cash_and_the_backend_agrees_through_a_restart()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        Restart();
        var user = Data.Player.PlayerID!;
        SeedEachHeist(BankSeed);
        OpenTheBankFromTheMenu();
        var log = Play(NewHeistBot());
        Assert.True(log.Ended && HUDControl.IsMissionSucces, string.Join("\n", log.Lines));

        // The end screen's ad button plays the rewarded test ad; its reward pays the heist's cash again.
        // It slides in once the screen's cards have come in; its ad loads meanwhile.
        RunScript(new Engine.InputSystem.Scripting.PlayScript { step = Step, duration = 40f }, () => GameObject.Find("WatchAd") is { activeInHierarchy: true });
        Settle();
        Click("WatchAd", () => Ad() is not null);
        Assert.True(Ad() is not null, $"the end screen's ad button showed no ad; {string.Join(" | ", Log.Errors.TakeLast(5))}");
        var paid = EndScreenPanelV2.InstantReward;
        var before = ledger.Wallet(user);
        RunScript(new Engine.InputSystem.Scripting.PlayScript { step = Step, duration = 60f }, () => Ad()?.Rewarded == true);
        Assert.True(Ad()?.Rewarded == true, "the ad gave no reward");
        Click($"Ad {Ad()!.AdUnit}/Close", () => Ad() is null);
        Settle();
        Assert.True(paid > 0, "the heist paid no cash to double");
        Assert.Equal(2 * paid, EndScreenPanelV2.InstantReward);
        Assert.Equal((before.Cash + paid, before.Diamonds), ledger.Wallet(user));

        ContinueToTheMenu();
        TapUntil(() => UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel && Ad() is null && PopupController.Instance?.ActivePopup is null,
            "the level-up and the offer give way to the safehouse");
        var doubled = ShowsWhatTheBackendHolds(user, "the ad's double cash");
        Restart();
        Assert.Equal(doubled, ShowsWhatTheBackendHolds(user, "the restart after the ad"));
    }

    static Platform.Ads.AdOverlay? Ad() => GameObject.FindObjectsOfType<Platform.Ads.AdOverlay>().FirstOrDefault();
}
