using Platform.Social;

public partial class AuthProviderSignInWithApple
{
    /// <summary>The sign-in service answered with an error.</summary>
    public class AppleSignInException(AppleError error) : Exception(error.ToString());
}
