/// <summary>The Elo spans as a data set.</summary>
public class EloSpanSet : Set
{
    public List<OneEloSpan> EloSpan = [];
}
