/// <summary>
/// Pairs a reward's GUID with its status, which ProfileChangeEncoder sends by member name.
/// </summary>
public class LoginReward
{
    public string? GUID;
    public Enumerations.LoginRewardStatus Status;

    public LoginReward()
    {
    }

    public LoginReward(string guid, Enumerations.LoginRewardStatus Status)
    {
        GUID = guid;
        this.Status = Status;
    }
}
