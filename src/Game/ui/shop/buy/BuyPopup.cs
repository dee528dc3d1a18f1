/*
 * Takes the selected item from EquipItem.ItemToBuy on enable and lets its LastScreen decide both
 * the buttons and the source of the content. A shop item with a short code waits for the wallet's
 * good, which arrives in VirtualGoodDataCallback and goes on to FillFromGood; offer previews and
 * season items are filled at once by FillFromItem. Subclasses supply the picture name and the two
 * fill methods, and read the chosen item from _item.
 */
using Engine.UI;
using static Enumerations;

/// <summary>
/// What the item popups of the shop share: the item comes from the selection state, and its mode decides the buttons:
/// bought in the shop (filled once the wallet names the good), previewed from an offer, or shown from the season pass.
/// </summary>
public abstract class BuyPopup : PopupBase
{
    public ImageLoader? Background;
    public BuyButton? CustomBuyButton;
    public Button? BuyButton;
    public GameObject? SeasonButton;
    public GameObject? TokenButton;
    public Button? CloseButton;

    [NonSerialized] protected UIDailyDealItem? _item;

    /// <summary>The popup's own picture behind its content.</summary>
    protected abstract string BackgroundPicture { get; }

    protected abstract void FillFromGood(VirtualGood good);

    protected abstract void FillFromItem(UIDailyDealItem item);

    public override void Init()
    {
        if (CloseButton.Exists())
            CloseButton.onClick.AddListener(ViewControl.HidePopUp);
    }

    public override void OnCustomEnable()
    {
        if (Background.Exists())
            Background.ShowImage(BackgroundPicture);
        _item = EquipItem.ItemToBuy;
        if (_item is null)
            return;
        // An item that matches no branch, such as a shop item without a short code, leaves the
        // buttons and texts as they were.
        if (!string.IsNullOrEmpty(_item.ShortCode) && _item.LastScreen == LastScreen.Shop)
        {
            SetUpBuyButton();
            IAPManager.Instance.GetVirtualGood(_item.ShortCode, VirtualGoodDataCallback);
        }
        else if (_item.LastScreen == LastScreen.OfferPreview)
        {
            SetOfferPreviewButton();
            FillFromItem(_item);
        }
        else if (_item.LastScreen == LastScreen.Season)
        {
            SetUpSeasonButton();
            FillFromItem(_item);
        }
    }

    public override void OnCustomDisable()
    {
        if (Background.Exists())
            Background.ForceReset();
    }

    public void SetUpBuyButton()
    {
        WidgetFill.Show(SeasonButton, false);
        WidgetFill.Show(TokenButton, false);
        WidgetFill.Show(CustomBuyButton?.gameObject, true);
        if (CustomBuyButton.Exists() && _item is not null)
            CustomBuyButton.SetBuyButton(_item);
        Usable(true);
    }

    public void SetUpSeasonButton()
    {
        // With no season data the pattern is false, so the player counts as having no pass and
        // sees the season button instead of the token button.
        var passOwned = Data.Player.SeasonRewards?.Current?.PassType is Pass.Regular or Pass.Premium;
        WidgetFill.Show(TokenButton, passOwned);
        WidgetFill.Show(SeasonButton, !passOwned);
        WidgetFill.Show(CustomBuyButton?.gameObject, false);
        Usable(false);
    }

    public void SetOfferPreviewButton()
    {
        WidgetFill.Show(TokenButton, false);
        WidgetFill.Show(SeasonButton, false);
        WidgetFill.Show(CustomBuyButton?.gameObject, false);
        Usable(false);
    }

    public void VirtualGoodDataCallback(VirtualGood good)
    {
        // A good in another status is ignored, so the popup keeps the content it had before the
        // reply.
        if (good.Status == Status.Initialized)
            FillFromGood(good);
    }

    public void BuySeason() => ViewControl.Control?.ShowSeasonPassPopup();

    public void BuyTokens() => ViewControl.Control?.ShowSkipTearSeasonPassPopup();

    void Usable(bool on)
    {
        if (BuyButton.Exists())
            BuyButton.interactable = on;
    }
}
