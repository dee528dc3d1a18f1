namespace Assets.DataModels;

/// <summary>The experience announced for each kind of mission in one region.</summary>
public class MissionXPStruct
{
    /// <summary>The region described; readers go by the entry's position instead.</summary>
    public int Region { get; set; }

    public int Tutorial { get; set; }

    public int Singleplayer { get; set; }

    public int SingleplayerCampaign { get; set; }

    public int MultiplayerSkull { get; set; }

    public int MultiplayerPvE { get; set; }

    public int MultiplayerPvP { get; set; }
}
