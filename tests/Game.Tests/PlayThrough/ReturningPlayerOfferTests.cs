using Engine;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// A returning player buys the starter pack the menu offers him on his return from a heist: the server charges it and
/// grants its cash, diamonds and crate in the one purchase, the reveal shows them, and the offer is his no more; a
/// restart while the purchase waits for its answer pays it once and leaves it bought.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class ReturningPlayerOfferTests(ShippedContentServer server) : ReturningPlayerBed(server), IClassFixture<ShippedContentServer>
{
    const string Starter = "starter-pack";
    const long Price = 250, OfferCash = 5_000, OfferDiamonds = 100;

    [Fact]
    public void A_returning_player_buys_the_starter_pack_the_menu_offers_after_a_heist_and_the_backend_agrees_through_a_restart()
    {
        var user = TheReturningPlayer();
        TakeTheWeeksDiamonds(user, Price);
        WinTheBankAndMeetTheStarterPack();
        var funded = ShowsWhatTheBackendHolds(user, "the won heist");
        var cardsBefore = ledger.Cards(user);

        // The reveal opens with the pack's crate.
        var shown = Reveal("OfferPopup/Content/Price", "the starter pack");
        var bought = ShowsWhatTheBackendHolds(user, "the starter pack");
        Assert.Equal(funded.Diamonds - Price + OfferDiamonds, bought.Diamonds);
        Assert.True(bought.Cash >= funded.Cash + OfferCash, $"the starter pack paid {bought.Cash - funded.Cash} cash");
        var cards = ledger.Cards(user);
        AssertGained(cardsBefore, cards, shown);
        AssertCardsMatch(cards);
        Assert.DoesNotContain(Data.Player.Offers ?? [], o => o.ID == Starter);

        Restart();
        Assert.Equal(bought, ShowsWhatTheBackendHolds(user, "the restart after the starter pack"));
        NoCardMovedOverTheRestart(user, cards);
        Assert.DoesNotContain(Data.Player.Offers ?? [], o => o.ID == Starter);
    }

    [Fact]
    public void A_restart_while_the_starter_packs_purchase_waits_for_the_server_pays_it_once()
    {
        var user = TheReturningPlayer();
        TakeTheWeeksDiamonds(user, Price);
        WinTheBankAndMeetTheStarterPack();
        var funded = ShowsWhatTheBackendHolds(user, "the won heist");

        // The server records the offer and its cards first and credits its cash and diamonds after: its last part.
        TapAndEndBeforeTheAnswer("OfferPopup/Content/Price", () => IAPManager.Instance.PurchasePending,
            () => ledger.Profile(user)["OffersBought"]?.AsArray().Any(id => (string?)id == Starter) == true
                && ledger.Wallet(user).Diamonds == funded.Diamonds - Price + OfferDiamonds);
        var paid = ledger.Wallet(user);
        var cards = ledger.Cards(user);
        Assert.Equal(funded.Diamonds - Price + OfferDiamonds, paid.Diamonds);
        Assert.True(paid.Cash >= funded.Cash + OfferCash, $"the starter pack paid {paid.Cash - funded.Cash} cash");
        Restart();
        Assert.Equal(paid, ShowsWhatTheBackendHolds(user, "the restart after the starter pack's purchase"));
        NoCardMovedOverTheRestart(user, cards);
        Assert.DoesNotContain(Data.Player.Offers ?? [], o => o.ID == Starter);
    }

    string TheReturningPlayer()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        Restart();
        return Data.Player.PlayerID!;
    }

    // The menu asks for the offers on the return from a heist and opens the first one on show, the starter pack.
    void WinTheBankAndMeetTheStarterPack()
    {
        SeedEachHeist(BankSeed);
        OpenTheBankFromTheMenu();
        var log = Play(NewHeistBot());
        Assert.True(log.Ended && HUDControl.IsMissionSucces, string.Join("\n", log.Lines));
        ContinueToTheMenu();
        // The first heist's level-up is tapped away on the way.
        TapUntil(() => PopupController.Instance?.ActivePopup is OfferPopup, "an offer comes up on the return from the heist");
        Assert.Equal(Starter, EquipItem.OfferToBuy?.ID);
        // The interstitial after the heist covers the menu until it is closed, as a person closes it.
        foreach (var ad in GameObject.FindObjectsOfType<Platform.Ads.AdOverlay>())
            Click($"Ad {ad.AdUnit}/Close", () => GameObject.Find($"Ad {ad.AdUnit}") is null);
    }
}
