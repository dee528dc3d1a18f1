/// <summary>The player's progress in one challenge.</summary>
public class PlayerChallengeData
{
    public int ID;
    public int CurrentStep;
    public DateTime? StartDate;
    public DateTime? EndDate;
    public Enumerations.ChallengeStatus Status;
    public DateTime? ReloadDate;
    public int UnlocksAtRank;
}
