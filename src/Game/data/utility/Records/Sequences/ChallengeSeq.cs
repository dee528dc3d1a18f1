/// <summary>One challenge of the sequence.</summary>
public class ChallengeSeq
{
    public int ID;
    public string? Desc;
}
