/// <summary>A challenge definition joined with the player's saved state, as the challenge engine holds it.</summary>
public class Challenge
{
    public int? ID;
    public string? Name;
    public string? Description;
    public bool Active;
    public bool Deleted;
    public bool Repeatable = true;
    public float Duration = -1f;
    public int MasterChallengePoints;
    public DateTime? DateReceived;
    public DateTime? ExpirationDate;
    public Enumerations.ChallengeStatus Status;
    public int MinPlayerRank = 1;
    public int MaxPlayerRank = 1;

    /// <summary>Advances only through the mission report, never by a save during the mission.</summary>
    public bool InGame;

    public int StepCount = 1;
    public List<ChallengeBlock> TaskBlocks = [];
    public List<RewardBlock> RewardBlocks = [];
}
