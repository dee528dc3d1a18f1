/// <summary>What the cash, diamond and crate reward grants share: an id, whether the offer features it, and its cost.</summary>
public abstract class RewardGrant
{
    public string? GUID;
    public bool Featured;
    public float Cost;

    protected RewardGrant()
    {
    }

    protected RewardGrant(string guid) => GUID = guid;

    /// <summary>A copy without the cost.</summary>
    protected RewardGrant(RewardGrant arg)
    {
        GUID = arg.GUID;
        Featured = arg.Featured;
    }

    public void GenerateGuid() => GUID = Guid.NewGuid().ToString();
}
