/*
 * Runs one watch-ad round, from offer to payout. Opening the popup fills its texts from the
 * daily-reward settings and requests an ad ahead of the tap. The tap goes through RewardedAdOffer,
 * whose reward callback is GiveReward; that asks for the diamonds, and RewardAccepted finishes the
 * round once the credit is answered. The day's count on the player profile ties these steps
 * together, and a cap of -1 means no limit.
 */
using System.Globalization;
using Engine.UI;
using Tolvane.AdSystemCore;

/// <summary>
/// The free-diamonds popup the header's ad button opens: what one ad pays and how many of today's ads are left. A
/// watched ad credits the diamonds; only a granted credit counts the ad, saves the count and shows the diamonds.
/// </summary>
public class WatchAdpopup : PopupBase
{
    const string AdUnit = nameof(AdTypes.DAILY_REWARD);
    const string Reason = "WatchAdPopup -? GiveReward()";
    const string BackgroundImage = "DiamondsPopup";
    const int DiamondsPictureAmount = 2;

    public Text? Title;
    public Text? Reward;
    public Text? AdCap;
    public ImageLoader? ImageLoaderDiamonds;
    public ImageLoader? Background;
    public Mask? BackgroundMask;
    public Button? WatchButton;
    public Button? CloseButton;

    static AdConfigurationDataModel Ads => Data.Player.AdSettings ??= new AdConfigurationDataModel();

    public override void Init()
    {
        SetMask(false);
        WatchButton?.onClick.AddListener(OnStartWatchAd);
        CloseButton?.onClick.AddListener(ViewControl.HidePopUp);
    }

    public override void OnCustomEnable()
    {
        var entry = Ads.GetAdSettings(AdTypes.DAILY_REWARD);
        SetMask(true);
        Background?.ShowImage(BackgroundImage);
        ImageLoaderDiamonds?.ShowImage(ResourceManagerUI.GetDiamondsPath(DiamondsPictureAmount));
        WidgetFill.Set(Title, LocalizationController.GetSingleText("FREE DIAMONDS"));
        WidgetFill.Set(Reward, "x " + entry.rewardAmount.ToString(CultureInfo.InvariantCulture));
        WidgetFill.Set(AdCap, CapText(entry, Data.Player.FreeDiamondAdsWatched));
        AdNetworkManager.RequestAdWithUnitName(AdUnit);
    }

    public override void OnCustomDisable()
    {
        Background?.ForceReset();
        SetMask(false);
    }

    /// <summary>"DAILY ADS REMAINING left / cap"; a placement without a cap says so instead of "-1".</summary>
    public static string CapText(AdSettings entry, int watched)
    {
        var remaining = LocalizationController.GetSingleText("DAILY ADS REMAINING") + " ";
        if (entry.adcap == -1)
            return remaining + LocalizationController.GetSingleText("UNLIMITED");
        // With a cap of 5 and 2 watched this ends in "3 / 5".
        return remaining + (entry.adcap - watched).ToString(CultureInfo.InvariantCulture) + " / " + entry.adcap.ToString(CultureInfo.InvariantCulture);
    }

    public void OnStartWatchAd()
    {
        // The popup is the owner, and RewardedAdOffer drops the reward when its owner is
        // destroyed, so hiding it next must leave the object alive.
        RewardedAdOffer.Show(this, AdUnit, GiveReward);
        ViewControl.HidePopUp();
    }

    public void GiveReward()
    {
        var entry = Ads.GetAdSettings(AdTypes.DAILY_REWARD);
        // Checked again when the reward arrives, because the count may have moved since the popup
        // opened; at the cap nothing is credited.
        if (entry.adcap != -1 && Data.Player.FreeDiamondAdsWatched >= entry.adcap)
            return;
        IAPManager.Instance.CreditPlayerDiamonds(entry.rewardAmount, Reason, (Action<bool, double>)RewardAccepted);
    }

    public void RewardAccepted(bool status, double amount)
    {
        if (!status)
            return;
        var entry = Ads.GetAdSettings(AdTypes.DAILY_REWARD);
        // Raised before use, so the new total is both saved and compared: with a cap of 5, a count
        // of 4 becomes 5 and the button is disabled below.
        var watched = ++Data.Player.FreeDiamondAdsWatched;
        GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.FreeDiamondAdsWatched), watched)]),
            new UpdataPlayerItemsParameters { methodName = "WatchAdPopup -> RewardAccepted()" }, GameSparksManager.UpdateFinished);
        Ads.UpdateAdSettings(AdTypes.DAILY_REWARD, entry);
        if (watched < entry.adcap)
            AdNetworkManager.RequestAdWithUnitName(AdUnit);
        EquipItem.RewardsToShow = [];
        var card = ShowCard.GetDiamondsCard((int)amount);
        // The credit and the count already stand here; outside the menu only the reward screen and
        // the button update are skipped.
        if (!CheckActiveScene.IsMenu())
            return;
        EquipItem.RewardsToShow.Add(card);
        EquipItem.LastScreenBeforeCrate = Enumerations.LastScreen.Ad;
        ViewControl.Control?.ShowReward();
        // Passing true also finds the script under inactive objects; without a cap the button
        // stays as it is.
        if (Header.Instance?.GetComponentInChildren<AdButtonScript>(true) is not { } button || entry.adcap == -1)
            return;
        if (watched < entry.adcap)
        {
            button.EnableButton();
            button.EnableInteraction();
        }
        else
            button.DisableButton();
    }

    void SetMask(bool on)
    {
        if (BackgroundMask.Exists())
            BackgroundMask.enabled = on;
    }
}
