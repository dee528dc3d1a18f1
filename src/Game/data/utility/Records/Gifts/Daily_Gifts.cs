/// <summary>The daily gifts offer, one entry per cycle day.</summary>
public class Daily_Gifts
{
    public int ID;
    public bool ThisIsBackup;
    public int BackupID;
    public string? ShopShortCode;
    public bool Purchased;
    public int Version;
    public bool Active;
    public string? Description;
    public List<Daily_Gift_For_Day> AllDailyGifts = [];
}
