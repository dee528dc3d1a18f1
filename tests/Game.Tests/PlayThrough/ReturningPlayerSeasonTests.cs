using Engine;
using Engine.UI;
using Game.Tests.Boot;
using static Enumerations;

namespace Game.Tests.PlayThrough;

/// <summary>
/// A returning player's season: the week's mailed diamonds buy the season pass on the season screen (its instant
/// rewards revealed), skip to the first tier and claim it; the header shows what the backend holds, and after a
/// restart the pass is held and the tier claimed, with nothing paid twice.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class ReturningPlayerSeasonTests(ShippedContentServer server) : ReturningPlayerBed(server), IClassFixture<ShippedContentServer>
{
    const long PassPrice = 500, SkipPrice = 50;

    [Fact]
    public void A_returning_player_buys_the_season_pass_skips_to_a_tier_and_claims_it_and_the_backend_agrees_through_a_restart()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        Restart();
        var user = Data.Player.PlayerID!;
        var funded = TakeTheWeeksDiamonds(user, PassPrice + SkipPrice);

        // The season screen's pass button, the pass popup's buy: the pass's instant rewards are revealed.
        OpenTheSeason();
        Click("GetPassButton", () => PopupController.Instance?.ActivePopup is SeasonPassPopup);
        var instant = Reveal("SeasonPassPopup/Content/Regular/BuyButton", "the season pass");
        var passed = ShowsWhatTheBackendHolds(user, "the season pass");
        Assert.Equal(funded.Diamonds - PassPrice + InstantDiamonds(), passed.Diamonds);
        Assert.NotEmpty(instant);
        Assert.Equal(Pass.Regular, Data.Player.SeasonRewards!.Current.PassType);

        // The track's skip marker, the skip popup's skip: the points reach the first tier, whose rewards are claimed.
        OpenTheSeason();
        Click("ButtonMarker", () => PopupController.Instance?.ActivePopup?.name.StartsWith(ShopControl.SkipTearPopup, StringComparison.Ordinal) == true);
        Click("SkipTearSeasonPassPopup/Content/SkipButton", () => Data.Player.SeasonRewards!.Current.Points > 0);
        Settle();
        var skipped = ShowsWhatTheBackendHolds(user, "the tier skip");
        Assert.Equal(passed.Diamonds - SkipPrice, skipped.Diamonds);
        OpenTheSeason();
        var tier = Reveal("ClaimAllButton", "the first tier");
        var claimed = ShowsWhatTheBackendHolds(user, "the first tier's claim");
        // The first tier of each track is the server's record of claims; the regular one pays its cash.
        var record = ledger.Profile(user)["SeasonRewards"]!["Current"]!;
        var first = RunningSeason().Rewards![0];
        Assert.Equal([first.ID_regular], record["Regular"]!.AsArray().Select(n => (string?)n));
        Assert.Equal([first.ID_pass], record["Pass"]!.AsArray().Select(n => (string?)n));
        Assert.True(claimed.Cash >= skipped.Cash + Shown(tier, CardPopUpButton.RewardType.Cash) && Shown(tier, CardPopUpButton.RewardType.Cash) > 0, $"the first tier paid {claimed.Cash - skipped.Cash} cash");
        // The pass tier's crate is rolled by the server, which keeps its cards.
        AssertCardsMatch(ledger.Cards(user));


        Restart();
        Assert.Equal(claimed, ShowsWhatTheBackendHolds(user, "the restart after the season"));
        Assert.Equal(Pass.Regular, Data.Player.SeasonRewards!.Current.PassType);
        OpenTheSeason();
        Assert.False(GameObject.Find("ClaimAllButton")!.GetComponent<Button>()!.interactable, "the claimed tier can be claimed again after the restart");
    }

    // The season the backend runs by the calendar, as the game took it in.
    static Assets.DataModels.Season RunningSeason() =>
        Assets.DataModels.MetaData.SeasonPass!.Seasons!.First(s => s.SeasonNumber == Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig!.Current);

    // The diamonds the running season's regular pass gives at once, as authored.
    static long InstantDiamonds() => (RunningSeason().InstantReward ?? []).Sum(r => (long)r.Diamonds);

    static void OpenTheSeason()
    {
        if (!UI_PanelControlWithFade.IsPanelActive(MenuScreens.SeasonPass.Panel))
        {
            if (UI_PanelControlWithFade.CurrentPanel != MenuScreens.SafeHouse.Panel)
                Click("Back", () => UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel);
            Click("SeasonButton", () => UI_PanelControlWithFade.IsPanelActive(MenuScreens.SeasonPass.Panel));
        }
        Assert.True(UI_PanelControlWithFade.IsPanelActive(MenuScreens.SeasonPass.Panel), $"the season screen did not open from {UI_PanelControlWithFade.CurrentPanel}");
    }
}
