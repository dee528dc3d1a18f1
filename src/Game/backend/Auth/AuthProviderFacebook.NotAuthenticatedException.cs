public partial class AuthProviderFacebook
{
    /// <summary>The backend refused the social network's token as not authenticated.</summary>
    public class NotAuthenticatedException(string error) : AuthenticatonManager.ConnectionExceptionFailedToAuthenticate(error);
}
