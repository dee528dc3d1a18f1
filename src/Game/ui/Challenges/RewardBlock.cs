/// <summary>One reward of a challenge: a crate, money or diamonds named by <see cref="Value"/>, or cards.</summary>
public class RewardBlock
{
    public Enumerations.ChallengeRewardType Type;
    public string? Value;
    public List<CardStruct> Cards = [];
}
