/// <summary>
/// Holds the login rewards and an index; a null list is sent as null.
/// </summary>
public class LoginRewardData
{
    public int Index;
    public List<LoginReward>? Rewards;
}
