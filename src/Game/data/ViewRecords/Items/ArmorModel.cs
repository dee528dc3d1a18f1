/// <summary>One armour in an armour list.</summary>
public class ArmorModel
{
    /// <summary>
    /// Starts as an empty string, so a fresh entry can be displayed without a null check.
    /// </summary>
    public string Name = "";
    public bool New;
    public bool Found;
    public Enumerations.CardRarity Type;
    public int Strenght;
    public int Protection;
    public int Speed;
    public bool IsEquiped;
    public int Level;
    public int NumberOfCards;
    public int NumberOfCardsForNextLevel;
    public int UpgradePrice;
    public int TierUnlock;
    /// <summary>
    /// Stored, not worked out from Level, so whoever changes the level must set this too.
    /// </summary>
    public bool IsMaxLevel;
    public int Notifications;
    public bool ShowPreviewNotification;
}
