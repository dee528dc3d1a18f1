namespace Platform.Social;

/// <summary>The answer of a social network log-in: an empty <see cref="Error"/> and no token means the player closed it.</summary>
public sealed record LoginResult(string Error, bool Cancelled, AccessToken? AccessToken);
