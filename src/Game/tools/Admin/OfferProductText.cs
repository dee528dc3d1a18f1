/// <summary>One product of an offer set as the offer editors list it.</summary>
public static class OfferProductText
{
    public static string Of(object product) => product switch
    {
        CardOffer card => $"{card.Ammount}x {card.CardRarity} {card.CardType} card {card.SpecifiedCard}",
        CrateOffer crate => crate.CrateType + " crate",
        CashOffer cash => cash.Cash + " cash",
        DiamondsOffer diamonds => diamonds.Diamonds + " diamonds",
        _ => product.GetType().Name,
    };
}
