namespace Platform.Social;

/// <summary>The answer of a platform game services sign-in.</summary>
public enum SignInStatus
{
    Success,
    InternalError,
    Canceled,
}
