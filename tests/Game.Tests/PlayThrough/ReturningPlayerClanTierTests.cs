using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Boot;
using static Enumerations;

namespace Game.Tests.PlayThrough;

/// <summary>
/// A returning player who leads a clan wins a heist that brings the clan's week reputation to the first weekly tier:
/// the clan screen's tier turns collectable, its tap claims it, the header shows the cash the backend paid, and after
/// a restart the tier stays collected with nothing paid twice.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class ReturningPlayerClanTierTests(ShippedContentServer server) : ReturningPlayerBed(server), IClassFixture<ShippedContentServer>
{
    const string ClanId = "c0ffee00c0ffee00c0ffee00c0ffee00";

    [Fact]
    public void A_clan_leaders_won_heist_brings_the_first_tier_within_reach_he_claims_it_and_the_backend_agrees_through_a_restart()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        var user = Data.Player.PlayerID!;
        // His heists earlier this week have brought the clan one point short of the first tier.
        var (tier, tierCash) = FirstTier(Data.Player.Region);
        ledger.Clan(new JsonObject
        {
            ["ID"] = ClanId, ["Name"] = "Vault Crew", ["Description"] = "Night shifts only", ["Score"] = tier - 1, ["Donations"] = 0, ["WeekReputation"] = tier - 1,
            ["Type"] = 0, ["RequiredLevel"] = 0, ["Location"] = "International", ["Badge"] = "Badge_001",
            ["Members"] = new JsonArray(new JsonObject { ["ID"] = user, ["Name"] = Data.Player.DisplayName ?? "", ["Role"] = 4, ["WeekReputation"] = tier - 1, ["Reputation"] = 0 }),
        }, user);
        Restart();
        Assert.Equal(ClanRewardState.InProgress, FirstTile().ClanRewardState);

        // The bank, won from the crime map: its reputation is the clan's, and the server tells the clan screen.
        SeedEachHeist(BankSeed);
        ledger.LastMissionAnHourAgo(user);
        ToTheSafehouse();
        OpenTheBankFromTheMenu();
        var log = Play(NewHeistBot());
        Assert.True(log.Ended && HUDControl.IsMissionSucces, string.Join("\n", log.Lines));
        ContinueToTheMenu();
        // The level-up is tapped away; the heist's interstitial ad and the offer it leads to are closed as a person closes them.
        TapUntil(() => PopupController.Instance?.ActivePopup is OfferPopup, "an offer comes up on the return from the heist");
        foreach (var ad in GameObject.FindObjectsOfType<Platform.Ads.AdOverlay>())
            Click($"Ad {ad.AdUnit}/Close", () => GameObject.Find($"Ad {ad.AdUnit}") is null);
        Click("OfferCloseButton", () => PopupController.Instance?.ActivePopup is null);
        var week = (long)ledger.StoredClan(ClanId)["WeekReputation"]!;
        Assert.True(week >= tier, $"the won heist left the clan's week at {week} of {tier}");
        var before = ShowsWhatTheBackendHolds(user, "the won heist");

        // The tier's tile glows collectable and the bar shows the clan's week; its tap claims the tier's cash.
        Assert.Equal(ClanRewardState.CanCollect, FirstTile().ClanRewardState);
        Assert.Equal(week, Number(GameObject.FindObjectOfType<ClanPanel>()!.WeekReputationText!));
        Click("ClanReward_0", () => ShowCard.ShowRewardInProgress || Data.Player.ClanRewards?.Rewards?.Contains(0) == true);
        if (ShowCard.ShowRewardInProgress)
            TapUntil(() => !ShowCard.ShowRewardInProgress, "the tier's reward goes");
        Assert.Equal([0], ledger.Profile(user)["ClanRewards"]!["Rewards"]!.AsArray().Select(n => (int)n!));
        var claimed = ShowsWhatTheBackendHolds(user, "the first tier's claim");
        Assert.Equal((before.Cash + tierCash, before.Diamonds), claimed);

        Restart();
        Assert.Equal(claimed, ShowsWhatTheBackendHolds(user, "the restart after the claim"));
        Assert.Equal(ClanRewardState.Collected, FirstTile().ClanRewardState);
    }

    static void ToTheSafehouse()
    {
        if (UI_PanelControlWithFade.CurrentPanel != MenuScreens.SafeHouse.Panel)
            Click("Back", () => UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel);
    }

    // The first tier of the reward week the backend serves, as shipped: its reputation and its cash at the region's weight.
    static (long Reputation, long Cash) FirstTier(int region)
    {
        var week = Assets.DataModels.RuntimeData.RuntimeData.Clan!.RewardWeek;
        var meta = JsonNode.Parse(File.ReadAllText(RepositoryPaths.File("content/config/meta_data.json")))!;
        var tier = meta["ClanRewards"]!["Reward"]!.AsArray().Single(w => (long)w!["Week"]! == week)!["Cycle"]![0]!;
        var weight = (float)meta["CollectableWeights"]!["CashWeights"]![region - 1]!;
        var cash = tier["Rewards"]!.AsArray().Where(r => (string?)r!["Type"] == "Cash").Sum(r => (long)(weight * (long)r!["Ammount"]!));
        return ((long)tier["Offshore"]!, cash);
    }

    // The clan screen's rewards tab, opened from wherever the menu stands; the week's first tile.
    static ClanRewardPreviewControl FirstTile()
    {
        if (!UI_PanelControlWithFade.IsPanelActive("Clan"))
        {
            ToTheSafehouse();
            Click("ClanButton", () => UI_PanelControlWithFade.IsPanelActive("Clan"));
        }
        Click("ClanReward", () => GameObject.Find("ClanReward_0") is not null);
        if (PopupController.Instance?.ActivePopup is { } notice)
            Click("CloseButton", () => PopupController.Instance?.ActivePopup != notice);
        return GameObject.Find("ClanReward_0")?.GetComponent<ClanRewardPreviewControl>() ?? throw new Xunit.Sdk.XunitException("the clan screen shows no first tier");
    }
}
