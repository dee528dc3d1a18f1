/// <summary>A card on sale with the player's progress towards its next level.</summary>
public class WeaponModelUIShop
{
    public string NameOfCard = "";
    public int NumberOfCards;
    public int NumberOfCardsForNextLevel;
    public int NumberOfCardsLeftForBuy;
    public Enumerations.CardRarity Type;
}
