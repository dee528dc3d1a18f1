namespace Assets.DataModels;

/// <summary>One reward of a challenge, given at one step.</summary>
public class RewardBlockDesc
{
    /// <summary>Exact name of an <see cref="Enumerations.ChallengeRewardType"/> value.</summary>
    public string? Type { get; set; }

    /// <summary>The crate name, or the amount as text.</summary>
    public string? Value { get; set; }

    public int Step { get; set; }

    public List<CardDesc>? Cards { get; set; }
}
