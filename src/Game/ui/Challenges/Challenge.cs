/// <summary>A challenge definition as the challenge engine holds it.</summary>
public class Challenge
{
    public int? ID;
    public string? Name;
    public string? Description;
    public int MasterChallengePoints;
    public Enumerations.ChallengeStatus Status;
    public int StepCount;
    public List<RewardBlock> RewardBlocks = [];
}
