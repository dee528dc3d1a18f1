namespace Assets.DataModels;

/// <summary>One region of the crime map.</summary>
public class Regions
{
    /// <summary>"R" followed by the region number.</summary>
    public string? RegionID { get; set; }

    /// <summary>Elo rating the region asks for, shown as the next region's requirement.</summary>
    public int PlayerElo { get; set; }

    /// <summary>Player level that unlocks the region.</summary>
    public int PlayerLevel { get; set; }

    public string? RegionName { get; set; }

    public List<SceneDescription>? UnlockedScenes { get; set; }

    public List<SceneDescription>? ShownScenes { get; set; }

    public List<SceneDescription>? UnlockedMPScenes { get; set; }

    public List<SceneDescription>? ShownMPScenes { get; set; }
}
