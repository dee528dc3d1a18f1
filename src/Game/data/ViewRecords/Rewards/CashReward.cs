/// <summary>Cash revealed.</summary>
public class CashReward : RewardToShow
{
    public int Cash;
}
