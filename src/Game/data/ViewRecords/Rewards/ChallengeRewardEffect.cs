/// <summary>Challenge points revealed.</summary>
public class ChallengeRewardEffect : RewardToShow
{
    public int ChallengePoints;
}
