namespace Platform.Social;

/// <summary>The Sign in with Apple service: where it exists, and its managers.</summary>
public interface IAppleSignIn
{
    bool IsCurrentPlatformSupported { get; }

    IAppleAuthManager CreateManager();
}
