/// <summary>The current region and what the next one asks.</summary>
public class RegionUnlockInfoUI
{
    public string? CurrentRegion;
    public int NextRegionEloRequirement;
    public string? NextRegionLevelRequirement;
    public bool AllRegionsUnlocked;
    public bool Offshore;
    public bool Level;
}
