using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>
/// Buys the special offer on show with game currency: the wallet debits its price, then the offer's products are
/// granted and shown, and the spending counts for challenges and analytics.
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

    public void BuyOffer()
    {
        if (_item is null)
            return;
        var reason = "BuyOffer() - " + _item.OfferName;
        switch (_item.Currency)
        {
            case Currency.Cash: IAPManager.Instance.DebitPlayerCash(_item.Price, VirtualGoodResponseDebit, reason); break;
            case Currency.Diamonds: IAPManager.Instance.DebitPlayerDiamonds(_item.Price, VirtualGoodResponseDebit, reason); break;
        }
        if (_button.Exists())
            _button.interactable = false;
    }

    public void VirtualGoodResponseDebit(bool finished, int missingCash)
    {
        if (_item is null)
            return;
        var diamonds = _item.Currency == Currency.Diamonds;
        if (!finished)
        {
            if (diamonds)
                ViewControl.Control?.ShowNeedDiamondsPopUp();
            else
            {
                EquipItem.NeededCash = missingCash;
                EquipItem.NeededCashType = NeededCash.Offer;
                UI_TipsControlWithFade.ShowPanel("NeedCash");
            }
            AudioController.PlaySound(FailSound);
            return;
        }
        // The price is paid: the offer's products are the player's now, shown on the reward screen.
        if ((Data.Player.Offers ?? []).FirstOrDefault(o => o.ID == _item.ID) is { } offer)
            Data.GiveOfferRewards(offer, false, false, ShowGranted);
        var price = (int)_item.Price;
        ChallengeControl.LogChallenge(price, ChallengeActionValue.Spend, diamonds ? Collectables.Diamonds : Collectables.Cash);
        AnalyticsHelper.LogVirtualGoodTransactionNew(new VirtualGoodResponse(GetVirtualGoodResponseForOffer(_item.Currency, _item.ShortCode ?? string.Empty, price)));
    }

    /// <summary>The purchase reply analytics reads for an offer paid from the wallet; kinds travel by name, as the wallet's replies carry them.</summary>
    public static BackendService.RequestData GetVirtualGoodResponseForOffer(Currency currencyUsed, string shortCode, double currencyConsumed)
    {
        var data = new BackendService.RequestData();
        foreach (var key in new[] { "PlayerCash", "PlayerDiamonds", "DiamondsAdded", "CashAdded", "CashConsumed", "DiamondsConsumed" })
            data.AddNumber(key, 0d);
        return data.AddNumber(currencyUsed == Currency.Diamonds ? "DiamondsConsumed" : "CashConsumed", currencyConsumed)
            .AddBoolean("PurchaseSuccess", true)
            .AddString("ShortCode", shortCode)
            .AddNumber("QuantityBought", 1d)
            .AddString("RewardType", nameof(RewardType.Offer))
            .AddString("Rarity", nameof(CardRarity.None))
            .AddString("CardName", string.Empty)
            .AddString("CurrencyType", currencyUsed.ToString())
            .AddNumber("DiamondsFromCashConversion", 0d);
    }

    static void ShowGranted(BackendService.LogEventResponse reply)
    {
        if (!reply.HasErrors && reply.CustomData is UpdataPlayerItemsParameters { Reward: List<RewardToShow> rewards })
            SeasonPassRewardPreviewControl.ShowReward(rewards);
    }
}
