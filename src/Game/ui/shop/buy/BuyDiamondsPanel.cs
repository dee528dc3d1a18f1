/*
 * Fills the diamond-pack popup: the base popup's enable step leads to one of the two fill
 * overrides, and both end in SetUpPopup, where the quantity picks the picture as well as the text.
 */
using System.Globalization;
using Engine.UI;

/// <summary>The popup of a diamond pack: its picture by size, its title and the diamonds it brings.</summary>
public class BuyDiamondsPanel : BuyPopup
{
    public Text? Title;
    public Text? Reward;
    public ImageLoader? ImageLoaderDiamonds;

    protected override string BackgroundPicture => "DiamondsPopup";

    protected override void FillFromGood(VirtualGood good) => SetUpPopup(good.RewardQuantity, (good.DisplayName ?? string.Empty).ToUpperInvariant());

    protected override void FillFromItem(UIDailyDealItem item) => SetUpPopup(item.Quantity, item.Reward ?? string.Empty);

    public void SetUpPopup(int rewardQuantity, string title)
    {
        if (ImageLoaderDiamonds.Exists())
            ImageLoaderDiamonds.ShowImage(ResourceManagerUI.GetDiamondsPath(rewardQuantity));
        WidgetFill.Set(Title, title);
        // Digits are grouped by the current culture, so 1200 reads 1,200 under en-US.
        WidgetFill.Set(Reward, rewardQuantity.ToString("n0", CultureInfo.CurrentCulture));
    }
}
