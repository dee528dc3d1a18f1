/// <summary>An item a region unlocks.</summary>
public class TierUIItems
{
    public string? Name;
    public Enumerations.ItemType Type;
    public Enumerations.CardRarity Rarity;
}
