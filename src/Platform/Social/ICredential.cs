namespace Platform.Social;

/// <summary>What a Sign in with Apple login hands back; only an <see cref="IAppleIDCredential"/> names an Apple ID.</summary>
public interface ICredential
{
    string User { get; }
}
