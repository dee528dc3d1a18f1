/*
 * Carries what a successful sign-in yields; email and full name may be null.
 */
namespace Platform.Social;

public sealed record AppleIdCredential(string User, byte[] IdentityToken, byte[] AuthorizationCode, string? Email, string? FullName) : IAppleIDCredential;
