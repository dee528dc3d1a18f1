using Engine.UI;
using static Enumerations;

/// <summary>The weekly login rewards popup; its rewards are not dealt yet, so its tiles' clicks and the reward updates do nothing.</summary>
public class WeeklyLoginUiPanel : PopupBase
{
    public List<RewardView> _rewardViewList = [];
    public Image? _backgroundImage;

    public void OnRewardClick(UISpecialOffer? reward)
    {
    }

    public void OnLockedRewardClick(LoginRewardStatus status)
    {
    }

    public void ConvertReward(LoginReward reward)
    {
    }

    public void OnRewardCollectedCallback()
    {
    }

    public void LoginRewardUpdatingFinished()
    {
    }
}
