/// <summary>The rewards of a finished mission.</summary>
public class PostMissionRewardModel
{
    public int TotalReward;
    public int InstantReward;
    public int SafeHouseReward;
    public int TokenReward;
    public int Expirience;
    public int Reputation;
    public Enumerations.CrateType Type;
}
