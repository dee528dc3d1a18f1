/// <summary>The challenge screen: the player's challenges, the points and their crate, and the free gifts.</summary>
public class UIChallengeScreenModel
{
    public int ChallengePoints;
    public int ChallengePointsToUnlock;
    public Enumerations.CrateType CrateReward;
    public int CrateRewardRank;
    public List<UIChallengeModel> Challenges = [];
    public int FreeGiftsTime;
    public List<UIReward> FreeGifts = [];
}
