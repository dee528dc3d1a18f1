/*
 * Opens the crate popup on the shipped menu and reads its groups, labels and button back from the
 * scene. Each test goes through Open, which hands the crate over in the static
 * EquipItem.ItemToBuy, shows the popup and lets the menu settle. Three tests open it as from the
 * season screen and look at the layout; the last opens it as from the shop and follows the
 * purchase to the request held by the backend. The bed is built anew for each test and disposed
 * after it.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Tests.Menu;
using Game.Tests.Wallet;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.Shop;

/// <summary>
/// The shipped crate popup: what each kind of crate tells it holds, where the information sits for a crate paid with
/// cash, the cash range, and a purchase from the shop's mode.
/// </summary>
public sealed class BuyCratePopupTests : IDisposable
{
    const string Content = "BuyCrate/Content/";

    readonly ShippedMenuBed bed = new(() => Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { PassType = Pass.Free } });

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// ShowBuyCratePopUp is given no item, so ItemToBuy has to be set before the call. Price 150
    /// and Index 2 are starting values that the shop test expects to see replaced.
    /// </summary>
    static BuyCratePanel Open(CrateType crate, Currency currency, LastScreen from, string shortCode = "")
    {
        EquipItem.ItemToBuy = new UIDailyDealItem { Reward = crate.ToString(), ShortCode = shortCode, Currency = currency, Price = 150, LastScreen = from, Index = 2 };
        ViewControl.Control!.ShowBuyCratePopUp(false);
        ShippedMenuBed.Settle();
        return GameObject.Find("BuyCrate")!.GetComponent<BuyCratePanel>()!;
    }

    /// <summary>
    /// The path is relative to the popup's content; a missing object or Text fails the test with a
    /// null reference.
    /// </summary>
    static string Label(string path) => GameObject.Find(Content + path)!.GetComponent<Text>()!.text;

    [Theory]
    [InlineData(CrateType.Gold, 1f, 0f, 0f)]
    [InlineData(CrateType.MaskAndSkin, 0f, 0f, 1f)]
    [InlineData(CrateType.WeaponSkin, 0f, 1f, 0f)]
    public void Each_kind_of_crate_tells_only_what_it_holds(CrateType crate, float cards, float weaponSkins, float vanity)
    {
        var popup = Open(crate, Currency.Diamonds, LastScreen.Season);

        // One cards value stands for three groups, which must appear and vanish together: a gold
        // crate shows all three at alpha 1 and both skin groups at 0.
        Assert.Equal((cards, cards, cards, weaponSkins, vanity),
            (popup.NormalCrateContainsText!.alpha, popup.NormalCrateContainsCards!.alpha, popup.CardInformation!.alpha, popup.WeaponSkinCrate!.alpha, popup.VanityCrate!.alpha));
        Assert.Equal(Data.GetLocalizedCrateNameToUpper(crate), Label("CrateName"));
        Assert.Equal(crate, EquipItem.CrateTypeSelectedForInfo);
    }

    [Theory]
    [InlineData(Currency.Cash, 0f, 54f)]
    [InlineData(Currency.Diamonds, 1f, 0f)]
    public void A_crate_paid_with_cash_hides_the_cash_line_and_lifts_the_information(Currency currency, float cashShown, float y)
    {
        var popup = Open(CrateType.Gold, currency, LastScreen.Season);

        Assert.Equal((cashShown, y), (popup.CashInformation!.alpha, popup.InformationPosition!.anchoredPosition.Y));
    }

    [Fact]
    public void The_cash_range_and_the_certain_rare_cards_come_from_the_crate_for_sale_in_the_player_s_tier()
    {
        var popup = Open(CrateType.Gold, Currency.Diamonds, LastScreen.Season);
        var crate = DataUI.CrateBuyView(CrateType.Gold)!;

        // The shipped first tier pays less than a thousand, which reads in full rather than as "$0k".
        Assert.True(crate.CashMax < 1000);
        // Both ends of the range are compared as plain numbers, which holds only while the maximum
        // stays under a thousand.
        Assert.Equal($"${crate.CashMin} - ${crate.CashMax}", Label("Information/CashInformation/Cash"));
        Assert.Equal("x" + crate.NumberOfCards.ToString(CultureInfo.InvariantCulture), Label("Information/CardInformation/ContainsCards/Cards"));
        Assert.Equal((crate.NumberOfRare != 0, crate.NumberOfLegendary != 0), (popup.RareCardsParent!.activeSelf, popup.LegendaryParent!.activeSelf));
    }

    [Fact]
    public void In_the_shop_the_popup_takes_the_good_s_price_and_buys_the_crate_as_no_daily_deal()
    {
        ShippedShop.Load();
        // Drops whatever loading the shop has sent, so that Single below can meet the purchase
        // alone.
        bed.Backend.Held.Clear();
        var popup = Open(CrateType.Gold, Currency.Cash, LastScreen.Shop, "VG_CRATE_GOLD_CASH");

        // The price comes from the virtual good and not from the 150 set in Open. It lands in
        // DiamondsRequired even though this crate is paid with cash.
        Assert.Equal((int)IAPManager.Instance.GetVirtualGood("VG_CRATE_GOLD_CASH")!.Cost, EquipItem.DiamondsRequired);
        Assert.True(popup.BuyButton!.interactable);
        ShippedMenuBed.Click(Content + "BuyButton");

        var (key, payload) = bed.Backend.Held.Select(h => (h.Key, JObject.Parse(h.Payload))).Single();
        Assert.Equal(("BUY_VIRTUAL_GOOD", "VG_CRATE_GOLD_CASH"), (key, (string?)payload["SHORT_CODE"]));
        // Open set the index to 2; -1 matches no slot, so the purchase cannot mark a daily deal as
        // bought.
        Assert.Equal(-1, EquipItem.ItemToBuy!.Index);
    }
}
