/// <summary>How many cards of one rarity a crate yields.</summary>
public class DataCardInfo
{
    public Enumerations.CardRarity Rarity;
    public int Amount;

    public DataCardInfo(Enumerations.CardRarity rarity, int amount)
    {
        Rarity = rarity;
        Amount = amount;
    }
}
