/// <summary>The monthly login rewards popup; its rewards are not dealt yet, so it only shows its tiles.</summary>
public class MonthlyLoginUiPanel : PopupBase
{
    public List<RewardView> _rewardViewList = [];
}
