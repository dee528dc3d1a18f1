namespace Assets.DataModels;

/// <summary>One condition a logged action must meet to count as a challenge step.</summary>
public class TaskBlockDesc
{
    /// <summary>Exact name of an <see cref="Enumerations.ChallengeActionBlockType"/> value.</summary>
    public string? BlockType { get; set; }

    public string? BlockTypeValue { get; set; }

    public int BlockValue { get; set; }
}
