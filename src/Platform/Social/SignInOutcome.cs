namespace Platform.Social;

/// <summary>How a stand-in answers its next sign-in.</summary>
public enum SignInOutcome
{
    Succeed,
    Cancel,
    Fail,
}
