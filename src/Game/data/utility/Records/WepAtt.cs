/// <summary>A weapon's attachments by category.</summary>
public class WepAtt
{
    public string? WeaponName;
    /// <summary>
    /// Null until assigned, as are the category lists below, so check a list before walking it.
    /// </summary>
    public List<OneAttachment>? AllAttachments;
    public List<OneAttachment>? FrontRails;
    public List<OneAttachment>? Magazines;
    public List<OneAttachment>? Muzzles;
    public List<OneAttachment>? Sights;
    public List<OneAttachment>? Stocks;
    public int MaxLevel;
    public int NumberOfAttCategories;
}
