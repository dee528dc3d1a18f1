public partial class AuthProviderSignInWithApple
{
    /// <summary>This platform has no Sign in with Apple.</summary>
    public class PlatformNotSupportedException() : Exception("Sign in with Apple is not supported on this platform.");
}
