namespace Assets.DataModels;

/// <summary>The order in which challenges are handed out (document "ChallengeSequence").</summary>
public class ChallengeSequenceDataModel : DataSetHeader
{
    public List<ChallengeSeq>? Challenges { get; set; }

    /// <summary>One hand-out position: the <see cref="ChallengesDataModel.ID"/> of a challenge.</summary>
    public class ChallengeSeq
    {
        public int ID { get; set; }

        public string? Desc { get; set; }
    }
}
