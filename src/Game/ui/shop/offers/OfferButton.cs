/*
 * Shows one offer and keeps it current with two routines. SetSpecialOffer fills the art, texts and
 * tiles and asks for the price, which arrives through OfferCallback. It then starts UpdateTimer,
 * which counts _timer down and destroys the button at the end, and UpdateVisibility, which looks
 * once a second and logs each entry into view. OnClick passes the offer on through
 * EquipItem.OfferToBuy. Unload stops both routines, so the button no longer removes itself unless
 * SetSpecialOffer runs again.
 */
using System.Collections;
using Engine.UI;

/// <summary>
/// One special offer in the shop: its art, badge, title, products, price and countdown. It removes itself when the
/// offer runs out and reports each time it comes into view.
/// </summary>
public class OfferButton : Behaviour
{
    const float VisibilityCheckSeconds = 1f;
    const string Placement = "shop";

    public Image? OfferBackgroundIMG;
    public Image? DiscountIMG;
    public RectTransform? DiscountRT;
    public RectTransform? OfferRT;
    public RectTransform? OfferProductParent;
    public RectTransform? FeaturedOfferProductRT;
    public Text? Timer;
    public Text? PriceTXT;
    public Text? PriceTXTShadow;
    public Text? DiscountTXT;
    public Text? OfferTitle;
    public Text? OfferTitleShadow;
    public GameObject? PriceGO;
    public GameObject? RemoveAdsGO;
    public GameObject? OfferProductsScroll;
    public OfferProduct? OfferProduct;
    public OfferProduct? FeaturedOfferProduct;

    /// <summary>
    /// Null until SetSpecialOffer runs; until then taps do nothing and no view is logged.
    /// </summary>
    UISpecialOffer? _offerItem;
    float _timer;
    CanvasGroup? _canvasGroup;
    RectTransform? _shopOffersVisibleArea;
    bool _visible;
    List<OfferProduct> _instantiatedOfferProducts = [];

    /// <summary>
    /// The result of the last check, so it can be about a second old.
    /// </summary>
    public bool IsVisible => _visible;

    public float SecondsLeft => _timer;

    public IReadOnlyList<OfferProduct> ProductTiles => _instantiatedOfferProducts;

    public void SetSpecialOffer(UISpecialOffer offer, CanvasGroup? fadeGroup, RectTransform? visibleArea)
    {
        (_canvasGroup, _shopOffersVisibleArea) = (fadeGroup, visibleArea);
        ResetPriceState();
        _offerItem = offer;
        _timer = offer.OfferDuration;
        OfferArt.Show(OfferBackgroundIMG, offer.UIOfferConfig?.TextureBackground);
        OfferArt.Show(DiscountIMG, offer.UIOfferConfig?.TextureDiscount);
        OfferArt.PlaceBadge(DiscountRT, offer.UIOfferConfig);
        SetText(DiscountTXT, OfferArt.Badge(offer.Discount, LocalizationController.GetSingleText("Offer_More")));
        var title = OfferArt.Title(offer);
        SetText(OfferTitle, title);
        SetText(OfferTitleShadow, title);
        _instantiatedOfferProducts = OfferArt.LayOutProducts(offer, OfferProductsScroll, FeaturedOfferProductRT, FeaturedOfferProduct, OfferProduct, OfferProductParent);
        // An offer without a short code asks for no price, and the price labels keep the text they
        // had.
        if (!string.IsNullOrEmpty(offer.ShortCode))
            IAPManager.Instance.GetVirtualGood(offer.ShortCode, OfferCallback);
        // Without this, a second call would leave two countdowns taking time off the same _timer.
        StopAllRoutines();
        StartRoutine(UpdateTimer());
        StartRoutine(UpdateVisibility());
    }

    public void ResetPriceState()
    {
        if (PriceGO.Exists())
            PriceGO.SetActive(true);
        if (Data.Player.IsSpender && RemoveAdsGO.Exists())
            RemoveAdsGO.SetActive(false);
    }

    public void OfferCallback(VirtualGood good)
    {
        if (good.Status != Enumerations.Status.Initialized)
            return;
        SetText(PriceTXT, ShopPrice.Format(good.Cost, good.CurrencyCode));
        SetText(PriceTXTShadow, PriceTXT.Exists() ? PriceTXT.text : string.Empty);
    }

    /// <summary>A tap shows the offer in its popup.</summary>
    public void OnClick()
    {
        if (_offerItem is null)
            return;
        EquipItem.OfferToBuy = _offerItem;
        PopupController.Instance?.ShopPopupInOrder(ViewControl.OfferPopupName);
    }

    public void Unload()
    {
        OfferArt.Unload(OfferBackgroundIMG);
        OfferArt.Unload(DiscountIMG);
        StopAllRoutines();
    }

    public IEnumerator UpdateTimer()
    {
        // The countdown ends at one second, not zero: a duration of 3 runs for about 2 seconds.
        while (_timer > 1f)
        {
            yield return new WaitForEndOfFrame();
            _timer -= Time.deltaTime;
            SetText(Timer, LocalizationController.GetSingleText("Ends_In") + " " + Data.FormatTimeHours(_timer));
        }
        SetText(Timer, string.Empty);
        // The parent is destroyed with everything under it, so it must hold nothing but this
        // offer. DestroyImmediate acts at once, so no step that uses the button may follow it.
        var root = transform.parent;
        DestroyImmediate(root.Exists() ? root.gameObject : gameObject);
    }

    public IEnumerator UpdateVisibility()
    {
        var previouslyVisible = false;
        while (true)
        {
            // Being in view takes a fade group that is not fully transparent and an overlap with
            // the visible area; a missing group or rectangle counts as out of view.
            _visible = _canvasGroup.Exists() && _canvasGroup.alpha > 0f && Overlaps(OfferRT, _shopOffersVisibleArea);
            // One report per entry: in view at checks 1 to 3, gone at 4 and back at 5 gives
            // reports at 1 and 5. Leaving and returning between two checks goes unnoticed.
            if (_visible && !previouslyVisible && _offerItem is not null)
            {
                OfferArt.LogDisplayed(_offerItem, Placement);
                previouslyVisible = true;
            }
            if (!_visible)
                previouslyVisible = false;
            yield return new WaitForSeconds(VisibilityCheckSeconds);
        }
    }

    // Strict on all four sides: touching edges do not count as in view.
    static bool Overlaps(RectTransform? offer, RectTransform? area)
    {
        if (!offer.Exists() || !area.Exists())
            return false;
        // World rectangles, because the two may sit under different parents, whose local
        // coordinates cannot be compared.
        var (o, a) = (offer.WorldRectNew(), area.WorldRectNew());
        return a.yMin < o.yMax && o.yMin < a.yMax && a.xMin < o.xMax && o.xMin < a.xMax;
    }

    static void SetText(Text? label, string value)
    {
        if (label.Exists())
            label.text = value;
    }
}
