public partial class AuthProviderGameCenter
{
    /// <summary>An account is tied to the player's legacy id; the connect retries with the legacy signature.</summary>
    public class GameCenterLegacyConnectedPlayerExistsException() : Exception(LegacyPlayerExistsError);
}
