namespace Assets.DataModels;

/// <summary>Season tokens per heist kind.</summary>
public class SeasonSettingsHeists
{
    public int SP;
    public int MP;
    public int MP_Friends;
    public int MP_Organization;
}
