using Engine;
using Engine.UI;
using Game.Tests.Menu;
using Game.Tests.Profile;

namespace Game.Tests.Notifications;

/// <summary>
/// The menu's badges over the shipped menu: counts shown by name, hidden at 0 and throughout the tutorial, and a badge
/// switched off when the control starts never set.
/// </summary>
public sealed class BadgeTests : IDisposable
{
    readonly ShippedMenuBed bed = new();

    public void Dispose()
    {
        KeyValueStore.DeleteAll();
        Data.LeaderBoardMyResultLastWeek = new Custom_GS_Data.LeaderboardPlayer();
        bed.Dispose();
    }

    // Two new offers and one free daily deal (besides a bought one and a paid one).
    static void ShopNews()
    {
        KeyValueStore.SetString("NewOffer", "true");
        KeyValueStore.SetString("NewDailyDeal", "true");
        Data.Player.Offers = [new Offer(), new Offer()];
        Data.Player.DailyDeals = new DailyDeals
        {
            Slot =
            [
                new DailyDealSlot { Currency = Enumerations.Currency.Free },
                new DailyDealSlot { Currency = Enumerations.Currency.Free, Purchased = true },
                new DailyDealSlot { Currency = Enumerations.Currency.Diamonds },
            ],
        };
    }

    // A badge switched off when the menu starts is never set by name.
    static UINotification OffBadge()
    {
        var holder = new GameObject("OtherCanvas");
        holder.AddComponent<RectTransform>();
        var badge = new GameObject("ShopNotificationOffer");
        badge.transform.SetParent(holder.transform, false);
        var notification = badge.AddComponent<UINotification>();
        badge.SetActive(false);
        holder.AddComponent<UINotificationControl>();
        return notification;
    }

    static string? Shown(string name) =>
        EngineObject.FindObjectsOfType<UINotification>(true).Single(b => b.gameObject.name == name) is { } badge && badge.gameObject.activeSelf
            ? badge.NotificationText!.text
            : null;

    [Theory]
    [InlineData(false, "2", "1", "3")]
    [InlineData(true, null, null, null)]
    public void The_shop_badges_count_the_new_offers_and_free_deals_outside_the_tutorial(bool inTutorial, string? offers, string? deal, string? shop)
    {
        ShopNews();
        TutorialProfile.Set(inTutorial);

        // The shop's two tabs and the safehouse's store button carry the badges.
        UINotificationControl.RefreshNotifications();

        Assert.Equal((offers, deal, shop), (Shown("ShopNotificationOfferTab"), Shown("ShopNotificationDailyDealTab"), Shown("ShopNotification")));
        Assert.Equal("StoreButton", EngineObject.FindObjectsOfType<UINotification>(true).Single(b => b.gameObject.name == "ShopNotification").transform.parent!.name);
        UINotificationControl.SetNotification("ShopNotification", -2);
        Assert.Equal("-2", Shown("ShopNotification"));
        var off = OffBadge();
        UINotificationControl.SetNotification("ShopNotificationOffer", 4);
        Assert.False(off.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false, 4, 1, "2")]
    [InlineData(false, -1, 1, "1")]
    [InlineData(true, 4, 1, null)]
    public void The_safehouse_challenges_badge_adds_a_waiting_leaderboard_reward_and_hides_in_the_tutorial(bool inTutorial, int rank, int rewardIndex, string? shown)
    {
        TutorialProfile.Set(inTutorial);
        Data.Player.Not.Challenge = true;
        Data.Player.LeaderboardRewards = new LeaderboardRewards { Collected = false };
        Data.LeaderBoardMyResultLastWeek = new Custom_GS_Data.LeaderboardPlayer { Rank = rank, RewardIndex = rewardIndex };
        Data.Player.SeasonRewards = new SeasonRewards();

        ViewControl.Control!.ShowCrimeMapView();
        EngineSandbox.Tick(5, 0.02f);

        Assert.Equal(shown, Shown("ChallengeNotificationNew"));
        Assert.Null(Shown("SeasonNotification"));
        // The safehouse's badge sits in its button's top-right corner, as the mail badge does.
        var badge = EngineObject.FindObjectsOfType<UINotification>(true).Single(b => b.gameObject.name == "ChallengeNotificationNew").GetComponent<RectTransform>()!;
        Assert.Equal("ChallengesButton", badge.transform.parent!.name);
        Assert.Equal(new System.Numerics.Vector2(1, 1), badge.anchorMin);
    }

    [Fact]
    public void A_language_change_recounts_the_badges()
    {
        ShopNews();

        LocalizationController.SetLanguage(Enumerations.LanguageCodes.FR);

        Assert.Equal("3", Shown("ShopNotification"));
    }
}
