namespace Platform.Social;

/// <summary>The social network's access token: the signed text the backend verifies and the user it names.</summary>
public sealed record AccessToken(string TokenString, string UserId, IReadOnlyList<string> Permissions, DateTimeOffset ExpirationTime);
