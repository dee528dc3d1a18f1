/// <summary>A diamond reward grant; <see cref="Scale"/> multiplies it by the season-pass weight when granted.</summary>
public class RewardDiamonds
{
    public string? GUID;
    public int Diamonds;
    public bool Scale;
    public bool Featured;
    public float Cost;

    public RewardDiamonds()
    {
    }

    public RewardDiamonds(int c) => Diamonds = c;

    public RewardDiamonds(string guid, int diamonds, bool scale)
    {
        GUID = guid;
        Diamonds = diamonds;
        Scale = scale;
    }

    /// <summary>A copy without the cost.</summary>
    public RewardDiamonds(RewardDiamonds arg)
    {
        GUID = arg.GUID;
        Diamonds = arg.Diamonds;
        Scale = arg.Scale;
        Featured = arg.Featured;
    }

    public void GenerateGuid() => GUID = Guid.NewGuid().ToString();
}
