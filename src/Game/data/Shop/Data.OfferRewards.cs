/// <summary>Granting an obtained offer's products and retiring the offer to the history.</summary>
public static partial class Data
{
    public const string OfferRewardsMethod = "Data -> GiveOfferRewards";

    /// <summary>
    /// Grants the offer's crates, then cards, diamonds and cash (the server credited its cash and diamonds in the
    /// purchase: they are only shown), moves the offer to the history, reports it bought and saves; <paramref name="callback"/> gets the profile
    /// save's reply, whose parameters carry the rewards to show. The crates show the cards the server kept for them
    /// (<paramref name="grantedCrates"/>, in order) where it opened them itself; the card products the cards it gave
    /// (<paramref name="grantedCards"/>, by the product's place), a card it gave none for is not given.
    /// </summary>
    public static void GiveOfferRewards(Offer offer, Action<BackendService.LogEventResponse>? callback,
        IReadOnlyList<CrateGrant>? grantedCrates = null, IReadOnlyDictionary<int, string>? grantedCards = null)
    {
        var bundle = new RewardBundle { CardsGranted = grantedCards is not null };
        bundle.GrantedCrates.AddRange(grantedCrates ?? []);
        // Only the four product kinds themselves count; a derived type is none of them.
        foreach (var (product, index) in offer.Products.Select((p, i) => (p, i)))
        {
            if (product.GetType() == typeof(CrateOffer))
                bundle.Crates.Add(((CrateOffer)product).CrateType);
            else if (product.GetType() == typeof(CardOffer) && ServerCard((CardOffer)product, index, grantedCards) is { } card)
                bundle.Cards.Add(card);
            else if (product.GetType() == typeof(DiamondsOffer))
                bundle.Diamonds.Add(((DiamondsOffer)product).Diamonds);
            else if (product.GetType() == typeof(CashOffer))
                bundle.Cash.Add(((CashOffer)product).Cash);
        }
        var batch = RewardGrantSteps.Run(bundle, new RewardGrantRules("Data -> GiveOfferReward()", true, false, false, RewardGrantRules.CashReport.Never)
        {
            DiamondsCredited = true,
            CashCredited = true,
        });
        RetireOffer(offer);
        BackendService.Backend.LogEventRequest("UPDATE_PLAYER_OFFERS", new Dictionary<string, object?>
        {
            ["PLAYER_ID"] = Player.PlayerID,
            ["OFFERS"] = PlayerDataManager.OfferShown.ReportJson([new PlayerDataManager.OfferShown(offer.ID ?? string.Empty, offer.ShowAgainDelay)]),
            ["ACTION_TYPE"] = "OfferBought",
        }, null);
        GameSparksManager.Update(ToJsonData([new UpdateData(nameof(Player.DP), Player.DP), new UpdateData(nameof(Player.SeasonRewards), Player.SeasonRewards),
                new UpdateData(nameof(Player.Challenges), Player.Challenges)]),
            new UpdataPlayerItemsParameters { methodName = OfferRewardsMethod, Reward = batch.Shown }, callback);
        GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters { methodName = OfferRewardsMethod, data = batch.Data, removeData = batch.RemoveData }, null);
    }

    // The server grants a card product's cards in the purchase (an item at a level stays the level-up's): the card it named.
    static CardOffer? ServerCard(CardOffer product, int index, IReadOnlyDictionary<int, string>? grantedCards) =>
        grantedCards is null || product.Ammount < 0 ? product
        : grantedCards.TryGetValue(index, out var name) ? new CardOffer(product.CardType, product.CardRarity, name, product.Random, product.Ammount, product.ShowToPlayer, false)
        : null;

    static void RetireOffer(Offer offer)
    {
        offer.Purchased = true;
        if (Player.Offers?.FirstOrDefault(o => o.ID == offer.ID) is { } listed)
            listed.Purchased = true;
        (Player.OffersHistory ??= []).Add(new PlayerDataManager.OfferShown(offer.ID ?? string.Empty, offer.ShowAgainDelay));
        Player.Offers?.Remove(offer);
        Debug.Log("<color=green>Offer expired: " + offer.ID + "</color>");
    }
}
