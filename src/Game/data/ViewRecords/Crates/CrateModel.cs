/// <summary>One of the player's crates.</summary>
public class CrateModel
{
    public Enumerations.CrateType Type;
    public Enumerations.CrateState Status;
    /// <summary>
    /// Null when no date has been set, so test it before doing date arithmetic.
    /// </summary>
    public DateTime? OpenningDate;
    public int SafeHouseCashMin;
    public int SafeHouseCashMax;
    public int NumberOfCards;
    public int DiamondsForOpen;
    public int OpenTime;
    public int PlayerEloSpan;
    public int ID;
}
