/// <summary>One skin in a skin list.</summary>
public class UISkinModel
{
    public string? SkinName;
    public bool Equipped;
    public bool Unlocked;
    public int UnlocksAt;
    public bool New;
    public bool ShowPreviewNotification;
}
