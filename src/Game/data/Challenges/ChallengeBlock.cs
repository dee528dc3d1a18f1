using static Enumerations;

/// <summary>One task block of a challenge: what a reported action, or the mission's weapon use, must show.</summary>
public class ChallengeBlock
{
    public ChallengeActionBlockType BlockType;
    public string? BlockTypeValue;
    public float BlockValue;
}
