/// <summary>The free gift offer and its rewards.</summary>
public class FreeGift
{
    public int ID;
    public bool ThisIsBackup;
    public int BackupID;
    public string? ShopShortCode;
    public bool Purchased;
    public int Version;
    public bool Active;
    public string? Description;
    public List<FreeElement> Reward = [];
}
