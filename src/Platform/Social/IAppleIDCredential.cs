namespace Platform.Social;

/// <summary>An Apple ID credential: the identity token is the signed text (UTF-8 bytes) the backend verifies.</summary>
public interface IAppleIDCredential : ICredential
{
    byte[] IdentityToken { get; }

    byte[] AuthorizationCode { get; }

    string? Email { get; }

    string? FullName { get; }
}
