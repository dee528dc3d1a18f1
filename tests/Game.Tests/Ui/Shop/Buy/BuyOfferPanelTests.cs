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

    [Fact]
    public void A_paid_offer_grants_what_it_sells_and_retires_it()
    {
        Show(Currency.Diamonds);

        panel.VirtualGoodResponseDebit(true, 0);

        Assert.Contains("UPDATE_PLAYER_OFFERS", Sent);
        Assert.DoesNotContain(Data.Player.Offers!, o => o.ID == "pack");
    }

    [Fact]
    public void An_unpaid_offer_grants_nothing()
    {
        Show(Currency.Cash);

        panel.VirtualGoodResponseDebit(false, 500);

        Assert.Empty(Sent);
        Assert.Contains(Data.Player.Offers!, o => o.ID == "pack");
        Assert.Equal((500d, NeededCash.Offer), (EquipItem.NeededCash, EquipItem.NeededCashType));
    }

    [Fact]
    public void An_offer_priced_in_neither_currency_debits_nothing_and_only_locks_its_button()
    {
        Show(Currency.Free);

        panel.BuyOffer();

        Assert.Empty(Sent);
        Assert.False(panel._button!.interactable);
    }

    /// <summary>The offers of the player's list carry no game currency: the shipped popup's buy button prices them by their wallet good.</summary>
    [Fact]
    public void The_offer_popup_buys_a_listed_offer_for_what_its_wallet_good_costs()
    {
        ShippedShop.Load();
        Data.Player.Offers = [new Offer { ID = "starter-pack", Header = "Starter Pack", ShortCode = "OFFER_STARTER", Expiration = ShippedMenuBed.Now.AddDays(1), Products = [new DiamondsOffer(100)] }];
        EquipItem.OfferToBuy = Data.SetOffersUI(GetOfferFrom.Shop).Single();
        PopupController.Instance!.ShopPopupInOrder(ViewControl.OfferPopupName);
        ShippedMenuBed.Settle();
        bed.Backend.Held.Clear();

        ShippedMenuBed.Click("OfferPopup/Content/Price");

        var debit = Assert.Single(bed.Backend.Held);
        Assert.Equal("DEBIT_PLAYER_DIAMONDS", debit.Key);
        Assert.Contains("\"CURRENCY_AMOUNT\":250", debit.Payload.Replace(" ", string.Empty), StringComparison.Ordinal);
        Assert.False(GameObject.Find("OfferPopup/Content/Price")!.GetComponent<Button>()!.interactable);
    }

    [Theory]
    [InlineData(Currency.Diamonds, "DiamondsConsumed", "CashConsumed")]
    [InlineData(Currency.Cash, "CashConsumed", "DiamondsConsumed")]
    public void The_analytics_reply_carries_the_price_under_the_currency_paid(Currency currency, string paid, string other)
    {
        var reply = new VirtualGoodResponse(BuyOfferPanel.GetVirtualGoodResponseForOffer(currency, "VG_PACK", 30));
        var data = BuyOfferPanel.GetVirtualGoodResponseForOffer(currency, "VG_PACK", 30);

        Assert.Equal((30d, 0d), (data.GetDouble(paid)!.Value, data.GetDouble(other)!.Value));
        Assert.Equal((true, currency, RewardType.Offer, 1), (reply.PurchaseSuccess, reply.CurrencyType, reply.RewardType, reply.QuantityBought));
    }
}
