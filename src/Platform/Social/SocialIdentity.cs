namespace Platform.Social;

/// <summary>A test identity of a sign-in stand-in; <see cref="Friends"/> holds ids of other identities of the same service.</summary>
public sealed record SocialIdentity(string Id, string Name, string FirstName, string Email, string? LegacyId, IReadOnlyList<string> Friends);
