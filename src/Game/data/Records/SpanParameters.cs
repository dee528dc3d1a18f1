/// <summary>An Elo range and the part of it that is in range.</summary>
public class SpanParameters
{
    public int MinElo;
    public int MaxElo;
    public int MinInRange;
    public int MaxInRange;

    public SpanParameters(int minArg, int maxArg, int minInRangeArg, int maxInRangeArg)
    {
        MinElo = minArg;
        MaxElo = maxArg;
        MinInRange = minInRangeArg;
        MaxInRange = maxInRangeArg;
    }
}
