/// <summary>One mask skin in a skin list.</summary>
public class UIMaskSkinsModel
{
    public string? SkinName;
    public bool Equipped;
    public bool Unlocked;
    public bool New;
    public int UnlocksAt;
    public bool ShowPreviewNotification;
}
