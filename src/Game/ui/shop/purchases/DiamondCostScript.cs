using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The diamond price of a skull heist for a region, from the catalogue's "VG_DIAMONDS_SKULLHEIST_COST": shown as a
/// labelled price, or written into a text in place of its placeholder. Without a region it prices the player's own.
/// </summary>
public class DiamondCostScript : Behaviour
{
    public const string SkullHeistCost = "VG_DIAMONDS_SKULLHEIST_COST";
    const string Placeholder = "%COST";

    public RecalculateWidth? RecalculateWidth;
    public Text? PriceLabel;
    public Text? PriceCost;
    public GameObject? textObject;

    int _cost;
    int _region = -1;
    string _oldText = Placeholder;

    static bool Arabic => LocalizationController.Language == LanguageCodes.SA;

    public void SetRegion(int region) => _region = region;

    protected override void OnEnable() => AskPrice();

    protected override void OnDisable() => _region = -1;

    public void OnCustomEnable() => AskPrice();

    public void OnCustomDisable() => _region = -1;

    void AskPrice()
    {
        if (_region == -1)
        {
            Debug.Log("Region Was Not Set. Using Local Players Region");
            _region = Data.Player.Region - 1;
        }
        IAPManager.Instance?.GetVirtualGood(SkullHeistCost, OnVirtualGoodCallback);
    }

    /// <summary>A good the catalogue lacks, or a region without a price, closes the popups rather than show a wrong price.</summary>
    public void OnVirtualGoodCallback(VirtualGood good)
    {
        if (good.Status == Status.NotFound || good.CostPerElo is not { } prices || _region < 0 || _region >= prices.Count)
        {
            PopupController.Instance?.HideAll();
            return;
        }
        _cost = (int)prices[_region];
        SetCostText();
        _oldText = _cost.ToString(CultureInfo.InvariantCulture);
    }

    public void SetCostText()
    {
        var cost = _cost.ToString(CultureInfo.InvariantCulture);
        if (textObject.Exists() && textObject.GetComponent<Text>() is { } text)
            text.text = text.text.Replace(_oldText, cost, StringComparison.Ordinal);
        if (!PriceLabel.Exists())
            return;
        PriceLabel.isRightToLeftText = Arabic;
        WidgetFill.Set(PriceLabel, LocalizationController.GetSingleText("Skull_Zurod_Cost"));
        Fit(PriceLabel);
        WidgetFill.Set(PriceCost, cost);
        Fit(PriceCost);
        RecalculateWidth?.Recalculate();
    }

    static void Fit(Text? label)
    {
        if (label.Exists() && label.GetComponent<RectTransform>() is { } rect)
            rect.sizeDelta = rect.sizeDelta with { X = label.preferredWidth };
    }
}
