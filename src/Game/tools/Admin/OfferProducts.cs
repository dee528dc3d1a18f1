/// <summary>The product kinds the offer editor knows (cards, crates, cash, diamonds): reading stored entries and copying.</summary>
public static class OfferProducts
{
    public const string NoCard = "None";

    /// <summary>
    /// One product of a stored entry; a later kind wins over an earlier one, so an entry with both a card type and
    /// a crate is a crate. An entry of no known kind gives null.
    /// </summary>
    public static object? FromEntry(DataParserForGameSparks.OffersDesc.CardOffer entry)
    {
        object? product = null;
        if (entry.CardType is not null)
            product = new CardOffer(entry.CardType.ToEnum<Enumerations.CardType>(), (entry.CardRarity ?? "").ToEnum<Enumerations.CardRarity>(),
                entry.SpecifiedCard is "" ? NoCard : entry.SpecifiedCard, (entry.Random ?? "").ToEnum<Enumerations.RandomOnCards>(), entry.Ammount, entry.ShowToPlayer, entry.UseCardFromLoadout);
        if (entry.Crate is not null)
            product = new CrateOffer(entry.Crate.ToEnum<Enumerations.CrateType>());
        if (entry.Cash != 0)
            product = new CashOffer(entry.Cash);
        if (entry.Diamonds != 0)
            product = new DiamondsOffer(entry.Diamonds);
        return product;
    }

    /// <summary>A new product of the same kind and values; a product of another kind is kept as it is.</summary>
    public static object Copy(object product) => product switch
    {
        CardOffer card => new CardOffer(card.CardType, card.CardRarity, card.SpecifiedCard, card.Random, card.Ammount, card.ShowToPlayer, card.UseCardFromLoadout),
        CrateOffer crate => new CrateOffer(crate.CrateType),
        CashOffer cash => new CashOffer(cash.Cash),
        DiamondsOffer diamonds => new DiamondsOffer(diamonds.Diamonds),
        _ => product,
    };

    /// <summary>A product's stored map; a crate is stored under "Crate", the member the offer readers take it from.</summary>
    public static OrderedDictionary<string, object?> Entry(object product) => product is CrateOffer crate
        ? new OrderedDictionary<string, object?> { ["Crate"] = crate.CrateType }
        : HelperJson.ObjectToGSData(product);

    /// <summary>The editor shows an unnamed card as "None"; the store keeps it as the empty text.</summary>
    public static void ShowCardNames(IEnumerable<object> products)
    {
        foreach (var card in products.OfType<CardOffer>().Where(c => c.SpecifiedCard is null or ""))
            card.SpecifiedCard = NoCard;
    }

    public static void StoreCardNames(IEnumerable<object> products)
    {
        foreach (var card in products.OfType<CardOffer>().Where(c => c.SpecifiedCard == NoCard))
            card.SpecifiedCard = "";
    }
}
