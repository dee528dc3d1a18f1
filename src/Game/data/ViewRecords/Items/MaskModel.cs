/// <summary>One mask in a mask list.</summary>
public class MaskModel
{
    /// <summary>
    /// Unlike the armour list's name, this is null until assigned.
    /// </summary>
    public string? Name;
    public string? Skin;
    public bool New;
    public bool Found;
    public Enumerations.CardRarity Type;
    public bool IsEquiped;
    public int TierUnlock;
    public int Notifications;
    public bool ShowPreviewNotification;
}
