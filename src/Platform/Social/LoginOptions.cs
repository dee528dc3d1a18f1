namespace Platform.Social;

/// <summary>What a full Sign in with Apple asks the player to share.</summary>
[Flags]
public enum LoginOptions
{
    None = 0,
    IncludeEmail = 1,
    IncludeFullName = 2,
}
