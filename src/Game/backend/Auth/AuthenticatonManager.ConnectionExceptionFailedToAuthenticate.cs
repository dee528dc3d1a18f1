public partial class AuthenticatonManager
{
    /// <summary>A provider could not log in: no silent platform session, a cancel, a platform refusal or a backend error.</summary>
    public class ConnectionExceptionFailedToAuthenticate : Exception
    {
        public ConnectionExceptionFailedToAuthenticate()
        {
        }

        public ConnectionExceptionFailedToAuthenticate(string message) : base(message)
        {
        }

        public ConnectionExceptionFailedToAuthenticate(string message, Exception innerException) : base(message, innerException)
        {
        }
    }
}
