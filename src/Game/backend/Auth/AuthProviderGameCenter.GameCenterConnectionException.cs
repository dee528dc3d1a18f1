public partial class AuthProviderGameCenter
{
    /// <summary>The platform refused to authenticate the local player.</summary>
    public class GameCenterConnectionException(string error) : Exception(error);
}
