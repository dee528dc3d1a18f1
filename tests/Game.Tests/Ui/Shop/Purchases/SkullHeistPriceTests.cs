/*
 * Loads the shipped menu and catalogue, then compares the price text on the heist box's entry row
 * with the catalogue's own CostPerElo list. Shown drives the panel and Authored reads the expected
 * figure, so a new catalogue price moves both sides together. Log capture starts last, which keeps
 * lines logged during set-up out of it.
 */
using Engine;
using Engine.UI;
using Game.Tests.Menu;
using Game.Tests.Wallet;

namespace Game.Tests.Shop;

/// <summary>The skull heist's entry price on the shipped multiplayer panel, read from the shipped catalogue by region.</summary>
public sealed class SkullHeistPriceTests : IDisposable
{
    readonly ShippedMenuBed bed;
    readonly LogCapture log;

    public SkullHeistPriceTests()
    {
        bed = new ShippedMenuBed();
        ShippedShop.Load();
        log = new LogCapture();
    }

    public void Dispose()
    {
        log.Dispose();
        bed.Dispose();
    }

    static GameObject Box => EngineObject.FindObjectOfType<MultiplayerMissionPanel>(true)!.UnlockedMasterMpMission!;

    static GameObject Row => Box.transform.Find("EntryCost")!.gameObject;

    static string Shown(int? region = null)
    {
        // The region is set while the box is inactive, so it is in place before the box shows
        // again and the text is read.
        var box = Box;
        box.SetActive(false);
        if (region is { } set)
            Row.GetComponent<DiamondCostScript>()!.SetRegion(set);
        box.SetActive(true);
        ShippedMenuBed.Settle();
        return Row.transform.Find("Price")!.GetComponent<Text>()!.text;
    }

    static string Authored(int index) => ((int)IAPManager.Instance.GetVirtualGood(DiamondCostScript.SkullHeistCost)!.CostPerElo![index]).ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void Without_a_region_the_price_is_the_players_own_regions_also_after_a_set_region_was_shown()
    {
        // Player.Region counts from one, while SetRegion takes the list index itself: region 3
        // reads entry 2, a set 8 reads entry 8.
        Data.Player.Region = 3;

        Assert.Equal(Authored(2), Shown());
        Assert.Contains(log.Lines, l => l.Message == "Region Was Not Set. Using Local Players Region");
        Assert.Equal(Authored(8), Shown(8));
        Assert.Equal(Authored(2), Shown());
        Assert.Equal("ENTRY", Row.transform.Find("Label")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_region_without_a_price_closes_the_popups_instead_of_showing_one()
    {
        ViewControl.Control!.ShowNeedDiamondsPopUp();
        ShippedMenuBed.Settle();
        Assert.True(PopupController.Instance!.IsAnyPopupActive());

        // Count is one past the last index, the first region without a price.
        Shown(IAPManager.Instance.GetVirtualGood(DiamondCostScript.SkullHeistCost)!.CostPerElo!.Count);
        ShippedMenuBed.Settle();

        Assert.False(PopupController.Instance.IsAnyPopupActive());
    }
}
