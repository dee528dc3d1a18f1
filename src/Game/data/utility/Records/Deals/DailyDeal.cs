/// <summary>The daily deal: its days of slots and how slots unlock.</summary>
public class DailyDeal
{
    public int ID;
    public bool ThisIsBackup;
    public int BackupID;
    public string? ShopShortCode;
    public bool Purchased;
    public int Version;
    public bool Active;
    public string? Description;
    public List<Day> Day = [];
    public List<SlotUnlocking>? SlotUnlocking;
}
