/// <summary>What a cash and a diamond reward grant share; <see cref="Scale"/> multiplies the amount by the season-pass weight when granted.</summary>
public abstract class CurrencyReward
{
    public string? GUID;
    public bool Scale;
    public bool Featured;
    public float Cost;

    protected CurrencyReward()
    {
    }

    protected CurrencyReward(string guid, bool scale)
    {
        GUID = guid;
        Scale = scale;
    }

    /// <summary>A copy without the cost.</summary>
    protected CurrencyReward(CurrencyReward arg)
    {
        GUID = arg.GUID;
        Scale = arg.Scale;
        Featured = arg.Featured;
    }

    public void GenerateGuid() => GUID = Guid.NewGuid().ToString();
}
