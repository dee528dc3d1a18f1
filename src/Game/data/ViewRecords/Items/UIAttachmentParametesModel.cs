/// <summary>One attachment in a slot list with the shares it adds to the weapon.</summary>
public class UIAttachmentParametesModel
{
    public string? AttachmentName;
    public int MagazineAttachment;
    public float TotalAmmoAttachment;
    public int ReloadSpeedAttachment;
    public int RateOfFireAttachment;
    public int DamageAttachment;
    public int AccuracyAttachment;
    public int StabilityAttachment;
    public float ZoomAttachment;
    public bool Equipped;
    public bool Unlocked;
    public bool New;
    public int UnlocksAt;
}
