/// <summary>The card a card mail grants: its name in the configuration's card table, its type and rarity.</summary>
public sealed record MailCardType
{
    public string? name;
    public Enumerations.CardType type;
    public Enumerations.CardRarity rarity;
}
