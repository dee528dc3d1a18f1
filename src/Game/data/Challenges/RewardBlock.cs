/// <summary>One reward of a challenge: a crate, money or diamonds named by <see cref="Value"/>, or cards.</summary>
public class RewardBlock
{
    public Enumerations.ChallengeRewardType Type;
    public string TypeString = "Crate";
    public string? Value = "Silver";
    public int Step = 1;
    public List<CardStruct> Cards = [];
    public CrateStruct Crate = new();
    public Enumerations.RewardStatus Status = Enumerations.RewardStatus.Unavailable;
}
