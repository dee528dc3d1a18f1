namespace Assets.DataModels;

/// <summary>One challenge definition of the list "Challenges".</summary>
public class ChallengesDataModel
{
    public int ID { get; set; }

    public string? Name { get; set; }

    public string? Description { get; set; }

    public bool Active { get; set; }

    public bool Deleted { get; set; }

    public bool Repeatable { get; set; }

    /// <summary>Hours from hand-out until the challenge expires; −1 means it never does.</summary>
    public float Duration { get; set; }

    public int StepCount { get; set; }

    public int MasterChallengePoints { get; set; }

    public int MinPlayerRank { get; set; }

    public int MaxPlayerRank { get; set; }

    public string? Status { get; set; }

    /// <summary>Whether steps earned inside a mission count through the in-mission step tally.</summary>
    public bool InGame { get; set; }

    public List<TaskBlockDesc>? TaskBlocks { get; set; }

    public List<RewardBlockDesc>? RewardBlocks { get; set; }
}
