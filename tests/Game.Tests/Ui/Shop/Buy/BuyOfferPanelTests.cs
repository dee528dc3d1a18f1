using Engine;
using Engine.UI;
using Game.Tests.Menu;
using Game.Tests.Wallet;
using static Enumerations;

namespace Game.Tests.Shop;

/// <summary>The special offer bought with game currency: what a paid debit grants, and what an unpaid or free one leaves alone.</summary>
public sealed class BuyOfferPanelTests : IDisposable
{
    readonly ShippedMenuBed bed = new(() => Data.Player.Offers = [new Offer { ID = "pack", Header = "pack", Products = [new DiamondsOffer(100)] }]);
    readonly BuyOfferPanel panel;

    public BuyOfferPanelTests()
    {
        panel = new GameObject("OfferPanel").AddComponent<BuyOfferPanel>();
        panel._button = panel.gameObject.AddComponent<Button>();
        bed.Backend.Held.Clear();
    }

    public void Dispose() => bed.Dispose();

    string[] Sent => [.. bed.Backend.Held.Select(h => h.Key)];

    void Show(Currency currency)
    {
        EquipItem.OfferToBuy = new UISpecialOffer { ID = "pack", OfferName = "pack", Currency = currency, Price = 30, ShortCode = "VG_PACK" };
        panel.OnCustomEnable();
    }

    static VirtualGoodResponse Reply(string json) => new(NakamaBackend.CreateDataFromJSON(json)!);

    // The server credited the diamonds in the purchase: the game shows them and credits nothing itself.
    [Fact]
    public void A_bought_offer_shows_what_the_server_granted_and_retires_it()
    {
        Show(Currency.Diamonds);

        panel.VirtualGoodResponseOffer(Reply("""{"PurchaseSuccess":true,"ShortCode":"VG_PACK","DiamondsConsumed":30,"RewardType":"Offer","OfferDiamonds":100}"""));

        Assert.DoesNotContain("CREDIT_PLAYER_DIAMONDS", Sent);
        Assert.DoesNotContain(Data.Player.Offers!, o => o.ID == "pack");
    }

    [Fact]
    public void An_offer_short_of_cash_grants_nothing_and_names_the_shortfall()
    {
        Show(Currency.Cash);

        panel.VirtualGoodResponseOffer(Reply("""{"PurchaseSuccess":false,"PlayerCash":10,"ShortCode":"VG_PACK","RewardType":"Offer","ERROR":{"verificationError":6}}"""));

        Assert.Empty(Sent);
        Assert.Contains(Data.Player.Offers!, o => o.ID == "pack");
        Assert.Equal((20d, NeededCash.Offer), (EquipItem.NeededCash, EquipItem.NeededCashType));
        Assert.True(panel._button!.interactable);
    }

    [Fact]
    public void An_offer_priced_in_neither_currency_debits_nothing_and_only_locks_its_button()
    {
        Show(Currency.Free);

        panel.BuyOffer();

        Assert.Empty(Sent);
        Assert.False(panel._button!.interactable);
    }

    /// <summary>The offers of the player's list carry no game currency: the shipped popup's buy button buys them as their wallet good.</summary>
    [Fact]
    public void The_offer_popup_buys_a_listed_offer_through_its_wallet_good()
    {
        ShippedShop.Load();
        Data.Player.Offers = [new Offer { ID = "starter-pack", Header = "Starter Pack", ShortCode = "OFFER_STARTER", Expiration = ShippedMenuBed.Now.AddDays(1), Products = [new DiamondsOffer(100)] }];
        EquipItem.OfferToBuy = Data.SetOffersUI(GetOfferFrom.Shop).Single();
        PopupController.Instance!.ShopPopupInOrder(ViewControl.OfferPopupName);
        ShippedMenuBed.Settle();
        bed.Backend.Held.Clear();

        ShippedMenuBed.Click("OfferPopup/Content/Price");

        // The server prices the offer's good itself; the popup names only what is bought.
        var purchase = Assert.Single(bed.Backend.Held);
        Assert.Equal("BUY_VIRTUAL_GOOD", purchase.Key);
        Assert.Contains("\"SHORT_CODE\":\"OFFER_STARTER\"", purchase.Payload.Replace(" ", string.Empty), StringComparison.Ordinal);
        Assert.False(GameObject.Find("OfferPopup/Content/Price")!.GetComponent<Button>()!.interactable);
    }
}
