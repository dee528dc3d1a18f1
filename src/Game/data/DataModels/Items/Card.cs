namespace Assets.DataModels;

/// <summary>One entry of the card catalogue; <see cref="Name"/> is the key of every card dictionary.</summary>
public class Card
{
    public int ID;
    public string? Name;

    /// <summary>Card type name; the exact text decides which card dictionaries the card joins.</summary>
    public string? Type;

    /// <summary>Rarity name, read as <see cref="Enumerations.CardRarity"/> ignoring case.</summary>
    public string? Rarity;

    /// <summary>Region the player must reach before the card's item counts as unlocked.</summary>
    public int UnlocksAtEloSpan;
    public bool Available;
    public Enumerations.WeaponClass WeaponClass;

    public Card()
    {
    }

    public Card(int id, string? name, string? type, string? rarity, int unlocksAtEloSpan, bool available, Enumerations.WeaponClass weaponClass)
    {
        ID = id;
        Name = name;
        Type = type;
        Rarity = rarity;
        UnlocksAtEloSpan = unlocksAtEloSpan;
        Available = available;
        WeaponClass = weaponClass;
    }
}
