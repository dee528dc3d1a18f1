/// <summary>A cash reward grant; <see cref="Scale"/> multiplies it by the season-pass weight when granted.</summary>
public class RewardCash
{
    public string? GUID;
    public int Cash;
    public bool Scale;
    public bool Featured;
    public float Cost;

    public RewardCash()
    {
    }

    public RewardCash(int c) => Cash = c;

    public RewardCash(string guid, int cash, bool scale)
    {
        GUID = guid;
        Cash = cash;
        Scale = scale;
    }

    /// <summary>A copy without the cost.</summary>
    public RewardCash(RewardCash arg)
    {
        GUID = arg.GUID;
        Cash = arg.Cash;
        Scale = arg.Scale;
        Featured = arg.Featured;
    }

    public void GenerateGuid() => GUID = Guid.NewGuid().ToString();
}
