namespace Assets.DataModels;

/// <summary>The terms-of-service notice per ban verdict (document "BanReasons").</summary>
public class BanReasonsDataModel : Component
{
    public List<BanEntry> BanEntries = [];
}
