/// <summary>One card from a crate, with the player's progress on its item.</summary>
public class CardInCrate
{
    public string? Name;
    public Enumerations.CardRarity CardType;
    public Enumerations.ItemType ItemType;
    public int NumberOfCards;
    public int CurrentLevelOfItem;
    public int NumberOfCardsPlayerHave;
    public int NumberOfCardsForNextLevel;
    public bool New;
}
