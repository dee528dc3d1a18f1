/// <summary>One challenge on the challenge screen.</summary>
public class UIChallengeModel
{
    public int ChallengeID;
    public string? ChallengeName;
    public string? ChallengeDescription;
    public int ChallengeProgress;
    public int ChallengeCompletedProgress;
    public float PercentageProgress;

    /// <summary>Seconds until a reloading challenge comes back.</summary>
    public int NextChallengeTime;

    public int UnlockAtRank;
    public Enumerations.ChallengeStatus Status;
    public UIReward? Reward;
}
