namespace Platform.Social;

/// <summary>How a stand-in answers its next sign-in (or the social network its next link share).</summary>
public enum SignInOutcome
{
    Succeed,
    Cancel,
    Fail,
}
