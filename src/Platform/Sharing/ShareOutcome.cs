namespace Platform.Sharing;

/// <summary>What a post to a network does in test mode.</summary>
public enum ShareOutcome
{
    Succeed,
    Fail,
    NotInstalled,
}
