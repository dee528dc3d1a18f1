/// <summary>One weapon in a weapon list.</summary>
public class WeaponModel
{
    public string Name = "";
    public string? Skin;
    public int Level;
    public int NumberOfCards;
    public int NumberOfCardsForNextLevel;
    public bool New;
    public bool Found;
    public bool Primary;
    public Enumerations.CardRarity Type;
    public bool IsEquiped;
    public float Power;
    public int TierUnlock;
    /// <summary>
    /// Set by the code that fills the entry; nothing here compares Level with a limit.
    /// </summary>
    public bool IsMaxLevel;
    /// <summary>
    /// Text here, whereas WeaponNoAttachments holds the class as an enum value.
    /// </summary>
    public string? WeaponClass;
    public int Notifications;
    public bool ShowPreviewNotification;
}
