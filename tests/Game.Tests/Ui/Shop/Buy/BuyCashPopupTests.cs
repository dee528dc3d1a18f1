/*
 * Opens the cash popup from a cash pack's tile in the loaded shop and checks that tile and popup
 * name the same image, so the player sees one picture on both.
 */
using Engine;
using Game.Tests.Menu;
using Game.Tests.Wallet;

namespace Game.Tests.Shop;

/// <summary>The shipped cash popup opened from a cash pack of the shop on the shipped catalogue.</summary>
public sealed class BuyCashPopupTests : IDisposable
{
    readonly ShippedMenuBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData("VG_CASH_10K")]
    [InlineData("VG_CASH_50K")]
    [InlineData("VG_CASH_100K")]
    public void A_cash_pack_s_popup_shows_the_picture_of_its_shop_tile(string shortCode)
    {
        ShippedShop.Load();
        bed.Backend.Held.Clear();
        // The search includes inactive objects, so a tile on a hidden page is found too; First
        // throws if no tile has the code.
        var tile = GameObject.FindObjectsOfType<ShopButton>(true).First(b => b.ShortCode == shortCode);
        tile.SetUpButtons();

        tile.OnWantBuyCash();
        ShippedMenuBed.Settle();

        var popup = Assert.IsType<BuyCashPanel>(PopupController.Instance!.ActivePopup);
        Assert.Equal(tile.GetComponentInChildren<ImageLoader>(true)!.ImageNameNew, popup.ImageLoaderCash!.ImageNameNew);
    }
}
