/// <summary>Cards a challenge rewards.</summary>
public class CardStruct
{
    public Enumerations.CardRarity CardRarity;
    public Enumerations.CardType CardType;
    /// <summary>
    /// Stays 0 until set; no field here has an initialiser.
    /// </summary>
    public int CardCount;
    public Enumerations.RandomOnCards GetRandomOnCards;
}
