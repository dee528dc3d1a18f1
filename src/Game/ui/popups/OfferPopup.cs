/*
 * Shows the offer held in EquipItem.OfferToBuy each time the popup opens. SetSpecialOffer fills
 * the widgets, lays out the product tiles and starts UpdateTimer, which counts _timer down and
 * hides the popup at the end. The close event leads to UnloadIMages, which releases the art and
 * destroys the tiles, so each opening builds them anew.
 */
using System.Collections;
using Engine.UI;

/// <summary>
/// A special offer as a popup: its art, badge, title, products, price and countdown. It closes itself shortly before
/// the offer runs out, and gives its art back when it closes.
/// </summary>
public class OfferPopup : PopupBase
{
    const float EarlyCloseSeconds = 10f;
    const string Placement = "popup";

    public Text? _headerText;
    public Button? _closeButton;
    public Image? PopupBackgroundIMG;
    public Image? PurchaseButtonIMG;
    public Image? DiscountIMG;
    public RectTransform? DiscountRT;
    public RectTransform? CloseButton;
    public RectTransform? OfferProductParent;
    public RectTransform? FeaturedOfferProductRT;
    public Text? Timer;
    public Text? PriceTXT;
    public Text? PriceTXTShadow;
    public Text? DiscountTXT;
    public Text? OfferTitle;
    public Text? OfferTitleShadow;
    public GameObject? OfferProductsScroll;
    public GameObject? RemoveAdsTitle;
    public OfferProduct? OfferProduct;
    public OfferProduct? FeaturedOfferProduct;
    public BuyOfferPanel? BuyOffer;

    UISpecialOffer? _offer;
    float _timer;
    List<OfferProduct> _instantiatedOfferProducts = [];

    public float SecondsLeft => _timer;

    public IReadOnlyList<OfferProduct> ProductTiles => _instantiatedOfferProducts;

    public override void Init() => _closeButton?.onClick.AddListener(ViewControl.HidePopUp);

    public override void OnCustomEnable()
    {
        // Removing first keeps a single subscription however often the popup opens; removing an
        // absent handler does nothing.
        OnCloseEvent -= UnloadIMages;
        OnCloseEvent += UnloadIMages;
        _offer = EquipItem.OfferToBuy;
        // Without an offer the widgets stay as they were and no countdown starts.
        if (_offer is not null)
            SetSpecialOffer(_offer);
        if (BuyOffer.Exists())
            BuyOffer.OnCustomEnable();
    }

    public void SetSpecialOffer(UISpecialOffer offer)
    {
        // An OfferDuration of 3600 gives 3590; one of 8 gives 0, so UpdateTimer skips its loop and
        // hides the popup straight away.
        _timer = Math.Max(offer.OfferDuration - EarlyCloseSeconds, 0f);
        WidgetFill.Set(_headerText, (offer.DisplayName ?? string.Empty).ToUpperInvariant());
        OfferArt.Show(PopupBackgroundIMG, offer.UIOfferConfig?.TextureBackground);
        OfferArt.Show(PurchaseButtonIMG, offer.UIOfferConfig?.TexturePurchaseButton);
        OfferArt.Show(DiscountIMG, offer.UIOfferConfig?.TextureDiscount);
        OfferArt.PlaceBadge(DiscountRT, offer.UIOfferConfig);
        WidgetFill.Set(DiscountTXT, OfferArt.Badge(offer.Discount, LocalizationController.GetSingleText("Value").ToUpperInvariant()));
        var title = OfferArt.Title(offer);
        WidgetFill.Set(OfferTitle, title);
        WidgetFill.Set(OfferTitleShadow, title);
        // The price is written only once the shop item is initialised; until then both price texts
        // keep their content.
        if (!string.IsNullOrEmpty(offer.ShortCode) && IAPManager.Instance.GetVirtualGood(offer.ShortCode) is { Status: Enumerations.Status.Initialized } good)
        {
            WidgetFill.Set(PriceTXT, ShopPrice.Format(good.Cost, good.CurrencyCode));
            // Copied from the price text itself so that the shadow matches it.
            WidgetFill.Set(PriceTXTShadow, PriceTXT.Exists() ? PriceTXT.text : string.Empty);
        }
        OfferArt.LogDisplayed(offer, Placement);
        // Keep the returned list: UnloadIMages destroys only the tiles it holds.
        _instantiatedOfferProducts = OfferArt.LayOutProducts(offer, OfferProductsScroll, FeaturedOfferProductRT, FeaturedOfferProduct, OfferProduct, OfferProductParent);
        // Two countdowns running together would both subtract from _timer and make it run at
        // double speed.
        StopAllRoutines();
        StartRoutine(UpdateTimer());
        if (Data.Player.IsSpender)
        {
            if (RemoveAdsTitle.Exists())
                RemoveAdsTitle.SetActive(false);
            if (CloseButton.Exists())
                CloseButton.anchoredPosition = Vector2.Zero;
        }
    }

    public IEnumerator UpdateTimer()
    {
        // Stops at 1, not 0, so with the ten seconds taken off before, the popup closes about 11
        // seconds ahead of the offer's end.
        while (_timer > 1f)
        {
            yield return new WaitForEndOfFrame();
            // Counts game time, so the countdown slows or stops with the time scale.
            _timer -= Time.deltaTime;
            WidgetFill.Set(Timer, LocalizationController.GetSingleText("Ends_In") + " " + Data.FormatTimeDays(_timer));
        }
        WidgetFill.Set(Timer, string.Empty);
        Hide();
    }

    /// <summary>
    /// Over the safe house screen, the preview is switched to the "PlayerSafeHouse" setup.
    /// </summary>
    public override void OnCustomDisableTriggered()
    {
        if (UI_PanelControlWithFade.IsPanelActiveCheck(MenuScreens.SafeHouse.Panel))
            ResourceManagerUI.Instance?.previrewObjectSetup?.ActivateSetup("PlayerSafeHouse");
    }

    public void UnloadIMages(PopupBase popup)
    {
        OfferArt.Unload(PopupBackgroundIMG);
        OfferArt.Unload(PurchaseButtonIMG);
        OfferArt.Unload(DiscountIMG);
        // Tiles already destroyed elsewhere are skipped.
        foreach (var tile in _instantiatedOfferProducts.Where(t => t.Exists()))
            Destroy(tile.gameObject);
        // Emptied so that ProductTiles offers no destroyed tiles and a repeated call finds none to
        // destroy.
        _instantiatedOfferProducts = [];
    }

    protected override void OnDestroy()
    {
        // Drops the handler so that the event no longer refers to a destroyed popup.
        OnCloseEvent -= UnloadIMages;
        base.OnDestroy();
    }
}
