namespace Assets.DataModels;

/// <summary>One region of the crime map.</summary>
public class Regions
{
    /// <summary>"R" followed by the region number.</summary>
    public string? RegionID;

    /// <summary>Elo rating the region asks for, shown as the next region's requirement.</summary>
    public int PlayerElo;

    /// <summary>Player level that unlocks the region.</summary>
    public int PlayerLevel;

    public string? RegionName;

    public List<SceneDescription>? UnlockedScenes;

    public List<SceneDescription>? ShownScenes;

    public List<SceneDescription>? UnlockedMPScenes;

    public List<SceneDescription>? ShownMPScenes;
}
