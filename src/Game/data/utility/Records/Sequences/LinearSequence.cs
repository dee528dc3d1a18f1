/// <summary>One campaign mission of the linear sequence.</summary>
public class LinearSequence
{
    public int ID;
    public string Name = string.Empty;
    public int EloRating;
    /// <summary>
    /// The three multipliers start at 1, the neutral factor, so an unset one changes nothing it is
    /// multiplied with.
    /// </summary>
    public float HPMultiplier = 1.0f;
    public float DamageMultiplier = 1.0f;
    public float AccMultiplier = 1.0f;
    public int CrateLevel = 1;
    public int NrOfSkulls = 1;
    public int EnemiesLevel = 1;
    public int XPGain;
    public int InstantCash = 10000;
    public int MaxPlayerLevel = 1;

    public LinearSequence()
    {
    }

    /// <summary>
    /// Overwrites each default above. The order differs from the fields': the integers crateLevel
    /// to xpGain come before the three float multipliers, and neighbours of one type can be swapped
    /// without a compile error.
    /// </summary>
    public LinearSequence(int id, string name, int eloRating, int crateLevel, int nrOfSkulls, int enemiesLevel, int xpGain, float hpMultiplier,
        float damageMultiplier, float accMultiplier, int instantCash, int maxPlayerLevel)
    {
        ID = id;
        Name = name;
        EloRating = eloRating;
        CrateLevel = crateLevel;
        NrOfSkulls = nrOfSkulls;
        EnemiesLevel = enemiesLevel;
        XPGain = xpGain;
        HPMultiplier = hpMultiplier;
        DamageMultiplier = damageMultiplier;
        AccMultiplier = accMultiplier;
        InstantCash = instantCash;
        MaxPlayerLevel = maxPlayerLevel;
    }
}
