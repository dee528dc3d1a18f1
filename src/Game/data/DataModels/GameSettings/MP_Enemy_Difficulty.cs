namespace Assets.DataModels;

/// <summary>Further enemy multipliers for one number of players.</summary>
public class MP_Enemy_Difficulty
{
    public int NumberOfPlayers { get; set; }

    public float DMG_Modifier { get; set; }

    public float HP_Modifier { get; set; }
}
