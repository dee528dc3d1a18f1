namespace Assets.DataModels;

/// <summary>One campaign step with its enemy strength, crate tier and announced rewards.</summary>
public class LinearProgressionMissionSeq
{
    public int ID { get; set; }

    public string? Name { get; set; }

    public int EloRating { get; set; }

    public float HPMultiplier { get; set; }

    public float DamageMultiplier { get; set; }

    public float AccMultiplier { get; set; }

    /// <summary>Crate tier shown, and the region whose silver-crate cash range prices the step's safehouse cash.</summary>
    public int CrateLevel { get; set; }

    /// <summary>Difficulty on the crime map while the campaign is unfinished: 1 easy, 3 hard, anything else normal.</summary>
    public int NrOfSkulls { get; set; }

    /// <summary>The Elo span whose enemy parameters the step's enemies take.</summary>
    public int EnemiesLevel { get; set; }

    public int XPGain { get; set; }

    public int InstantCash { get; set; }

    /// <summary>Highest player level at which a replayed step still shows its crate.</summary>
    public int MaxPlayerLevel { get; set; }
}
