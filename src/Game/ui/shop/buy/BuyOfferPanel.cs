using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>
/// Buys the special offer on show with game currency: the server charges its price and grants its products in one
/// purchase, the game shows them, and the spending counts for challenges and analytics.
/// </summary>
public class BuyOfferPanel : Behaviour
{
    const string FailSound = "FailClick";

    public Text? Title;
    public Text? Description;
    public Text? Value;
    public Button? _button;

    [NonSerialized] UISpecialOffer? _item;

    public void OnCustomEnable()
    {
        _item = EquipItem.OfferToBuy;
        if (_item is not null)
            PriceFromWallet(_item);
        if (_button.Exists())
            _button.interactable = true;
        if (_item is not null)
            SetSpecialOffer(_item);
    }

    /// <summary>The offers of the player's list carry no game currency: the wallet's good of the same short code prices them.</summary>
    static void PriceFromWallet(UISpecialOffer offer)
    {
        if (offer.Currency is Currency.Cash or Currency.Diamonds || string.IsNullOrEmpty(offer.ShortCode)
            || IAPManager.Instance.GetVirtualGood(offer.ShortCode) is not { Status: Status.Initialized } good)
            return;
        (offer.Currency, offer.Price) = (good.CurrencyType, good.Cost);
    }

    public void SetSpecialOffer(UISpecialOffer offer)
    {
        WidgetFill.Set(Title, offer.DisplayName ?? string.Empty);
        WidgetFill.Set(Description, offer.Description ?? string.Empty);
        WidgetFill.Set(Value, "VALUE " + offer.Value);
    }

    /// <summary>The server charges the offer and grants what it sells in the same purchase, so a restart on the way pays it once.</summary>
    public void BuyOffer()
    {
        if (_item is null || _item.Currency is not (Currency.Cash or Currency.Diamonds) || string.IsNullOrEmpty(_item.ShortCode))
        {
            if (_button.Exists())
                _button.interactable = false;
            return;
        }
        if (_button.Exists())
            _button.interactable = false;
        var listed = (Data.Player.Offers ?? []).FirstOrDefault(o => o.ID == _item.ID);
        IAPManager.Instance.PurchaseIAP(_item.ShortCode, VirtualGoodResponseOffer, offer: listed);
    }

    public void VirtualGoodResponseOffer(VirtualGoodResponse response)
    {
        if (_item is null)
            return;
        var diamonds = _item.Currency == Currency.Diamonds;
        if (!response.PurchaseSuccess)
        {
            if (_button.Exists())
                _button.interactable = true;
            if (response.ErrorCode != StoreErrorCodes.INSUFFICIENT_FUND)
                Debug.LogWarning($"The offer {_item.OfferName} was not bought: {response.ErrorCode}.");
            else if (diamonds)
                ViewControl.Control?.ShowNeedDiamondsPopUp();
            else
            {
                EquipItem.NeededCash = Math.Max(0, _item.Price - response.PlayerTotalCashAfterPurchase);
                EquipItem.NeededCashType = NeededCash.Offer;
                UI_TipsControlWithFade.ShowPanel("NeedCash");
            }
            AudioController.PlaySound(FailSound);
            return;
        }
        Header.Instance?.RefreshHeader();
        // The server credited the offer's cash and diamonds and kept its crates' cards: they are only shown here.
        if ((Data.Player.Offers ?? []).FirstOrDefault(o => o.ID == _item.ID) is { } offer)
            Data.GiveOfferRewards(offer, ShowGranted, response.OfferCrates, response.OfferCards);
        ChallengeControl.LogChallenge((int)response.CurrencyConsumed, ChallengeActionValue.Spend, diamonds ? Collectables.Diamonds : Collectables.Cash);
        AnalyticsHelper.LogVirtualGoodTransactionNew(response);
    }

    static void ShowGranted(BackendService.LogEventResponse reply)
    {
        if (!reply.HasErrors && reply.CustomData is UpdataPlayerItemsParameters { Reward: List<RewardToShow> rewards })
            SeasonPassRewardPreviewControl.ShowReward(rewards);
    }
}
