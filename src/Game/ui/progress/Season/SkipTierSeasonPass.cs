/*
 * Sells one season tier skip through a popup that shows its buy button only once a price is known.
 * Enabling it resets the button and the held good, fills the texts and asks the wallet for the
 * good that SkipTierGood picks. VirtualGoodDataCallback then either keeps that good and shows the
 * button, or puts an error in the description. A tap hands the kept good's short code to the shop,
 * so the request, the callback and the tap depend on each other in that order.
 */
using System.Globalization;
using Engine.UI;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using static Enumerations;

/// <summary>The tier skip's offer: what it does, its diamond price once the good is known, and the buy button.</summary>
public class SkipTierSeasonPass : PopupBase
{
    public GameObject? SkipTearButton;
    public Text? ButtonText;
    public Text? DescriptionText;
    public Text? DescriptionFirstLine;
    public Text? DescriptionSecondLine;
    public RecalculateWidth? DescriptionLabel;
    public ImageLoader? Background;

    VirtualGood? _vg;

    static bool Arabic => LocalizationController.Language == LanguageCodes.SA;

    public override void OnCustomEnable()
    {
        base.OnCustomEnable();
        if (Background.Exists())
            Background.ImageNameNew = "SkipTierBackground";
        // Button and good are cleared before the request below, so a reopened popup cannot offer
        // the good of its last opening.
        WidgetFill.Show(SkipTearButton, false);
        _vg = null;
        if (DescriptionFirstLine.Exists())
        {
            DescriptionFirstLine.isRightToLeftText = Arabic;
            WidgetFill.Set(DescriptionFirstLine, LocalizationController.GetSingleText("Skip_Tier_Desc"));
            if (DescriptionFirstLine.GetComponent<RectTransform>() is { } rect)
                rect.sizeDelta = rect.sizeDelta with { X = DescriptionFirstLine.preferredWidth };
        }
        DescriptionLabel?.Recalculate();
        if (DescriptionSecondLine.Exists())
        {
            DescriptionSecondLine.isRightToLeftText = Arabic;
            WidgetFill.Set(DescriptionSecondLine, LocalizationController.GetSingleText("Skip_Tier_Desc_SecondLine"));
        }
        // With no code or no wallet nothing is requested, and the button stays hidden.
        if (SkipTierGood() is { } code && IAPManager.Instance is { } wallet)
            wallet.GetVirtualGood(code, VirtualGoodDataCallback);
    }

    /// <summary>The good a tier skip costs this season: the premium pass's for its holders, else the regular pass's.</summary>
    public static string? SkipTierGood()
    {
        // A missing season config is looked up as season 0; if no pass settings come back, the
        // result is null.
        var current = RuntimeData.SeasonConfig?.Current ?? 0;
        var pass = Data.Player.SeasonRewards?.Current?.PassType == Pass.Premium
            ? Assets.DataModels.MetaData.SeasonPass?.GetPremiumPassSettings(current)
            : Assets.DataModels.MetaData.SeasonPass?.GetPassSettings(current);
        return pass?.SeasonSkipTierCost;
    }

    public override void OnCustomDisable()
    {
        base.OnCustomDisable();
        Background?.ForceReset();
    }

    public void VirtualGoodDataCallback(VirtualGood good)
    {
        // Returning here leaves _vg null and the button hidden.
        if (good.Status != Status.Initialized)
        {
            if (DescriptionText.Exists())
                DescriptionText.isRightToLeftText = Arabic;
            WidgetFill.Set(DescriptionText, "SERVER NOT AVAILABLE");
            return;
        }
        _vg = good;
        // The cast drops any fraction, so a cost of 99.9 would read 99.
        WidgetFill.Set(ButtonText, ((int)good.Cost).ToString(CultureInfo.InvariantCulture));
        WidgetFill.Show(SkipTearButton, true);
    }

    /// <summary>A tap before the good has arrived is refused.</summary>
    public void OnSkipSeasonTierButtonClick()
    {
        if (_vg is not { Status: Status.Initialized } good)
            return;
        EquipItem.ItemToBuy = new UIDailyDealItem { Index = -1, ShortCode = good.ShortCode };
        ShopControl.Instance?.BuySeasonSkipTier(EquipItem.ItemToBuy);
    }
}
