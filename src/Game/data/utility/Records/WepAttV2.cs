/// <summary>A weapon's attachments with its rarity.</summary>
public class WepAttV2
{
    public string? WeaponName;
    public List<OneAttachment>? AllAttachments;
    public int MaxLevel;
    public string? Rarity;
}
