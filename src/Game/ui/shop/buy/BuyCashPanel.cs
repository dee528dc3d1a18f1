/*
 * Fills the cash-pack popup and starts its purchase. The base popup's enable step picks the item
 * and leads to one of the two fill overrides, which both end in SetUpPopup; BuyCash later hands
 * that same item to the shop.
 */
using System.Globalization;
using Engine.UI;

/// <summary>The popup of a cash pack: its picture, its title and the cash it brings.</summary>
public class BuyCashPanel : BuyPopup
{
    public Text? Title;
    public Text? Reward;
    public ImageLoader? ImageLoaderCash;

    protected override string BackgroundPicture => "CashPopup";

    protected override void FillFromGood(VirtualGood good) =>
        SetUpPopup(good.RewardQuantity, (good.DisplayName ?? string.Empty).ToUpperInvariant(), ResourceManagerUI.GetCashPath(good));

    protected override void FillFromItem(UIDailyDealItem item) =>
        SetUpPopup(item.Quantity, item.Reward ?? string.Empty, ResourceManagerUI.GetCashPath(item.Quantity));

    public void SetUpPopup(int rewardQuantity, string title, string picture)
    {
        if (ImageLoaderCash.Exists())
            ImageLoaderCash.ShowImage(picture);
        WidgetFill.Set(Title, title);
        WidgetFill.Set(Reward, "$" + rewardQuantity.ToString("n0", CultureInfo.CurrentCulture));
    }

    public void BuyCash()
    {
        if (_item is null || ShopControl.Instance is not { } shop || !shop.Exists())
            return;
        EquipItem.ItemToBuy = _item;
        // A standard good gets index -1 before the shop receives it; an item of another kind, such
        // as a daily deal, keeps the index it came with.
        if (_item.VirtualGoodType == Enumerations.VirtualGoodType.Standard)
            _item.Index = -1;
        shop.BuyCash(_item);
    }
}
