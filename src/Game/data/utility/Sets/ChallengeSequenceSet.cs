/// <summary>The challenge sequence as a data set.</summary>
public class ChallengeSequenceSet : Set
{
    public List<ChallengeSeq> Challenges = [];
}
