public partial class AuthenticatonManager
{
    /// <summary>
    /// None has no provider; an unknown server code maps to it.
    /// </summary>
    public enum AuthMethod
    {
        None = 0,
        Device = 1,
        GameCenter = 2,
        Facebook = 3,
        GooglePlayGames = 4,
        SignInWithApple = 5,
    }
}
