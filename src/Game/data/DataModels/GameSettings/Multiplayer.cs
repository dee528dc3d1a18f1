namespace Assets.DataModels;

/// <summary>Multiplayer rules.</summary>
public class Multiplayer
{
    /// <summary>Region the player must reach before multiplayer missions unlock.</summary>
    public int UnlockAtRegion { get; set; }

    /// <summary>Enemy multipliers by span.</summary>
    public List<MP_Enemies>? Enemies { get; set; }

    /// <summary>Enemy multipliers by number of players.</summary>
    public List<MP_Enemy_Difficulty>? Difficulty { get; set; }

    public PVP? PVP { get; set; }
}
