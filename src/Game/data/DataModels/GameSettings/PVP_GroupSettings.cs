namespace Assets.DataModels;

/// <summary>The rules of one player-versus-player mode.</summary>
public class PVP_GroupSettings
{
    public float HpMultiplier;

    /// <summary>Multiplier of damage between players.</summary>
    public float DmgMultiplayer;

    /// <summary>Team score that ends the match.</summary>
    public int KillsCount;

    public bool FriendlyFire;

    /// <summary>Whether downed players can be revived; otherwise they die at once.</summary>
    public bool Revive;

    public int MatchDuration;
    public int RespawnProtection;

    /// <summary>Time after damage before regeneration starts.</summary>
    public float RegenDelay;

    /// <summary>Time between regeneration steps.</summary>
    public float RegenTimer;

    /// <summary>Health per regeneration step, in percent of the maximum.</summary>
    public int RegenPercentage;

    /// <summary>Seconds without input after which a player counts as away.</summary>
    public int AFKTimer;

    /// <summary>Whether matches use random weapons instead of fixed levels by rarity.</summary>
    public bool RandomWeapons;

    /// <summary>Whether a joining player is put into the smaller team.</summary>
    public bool BalanceTeams;
}
