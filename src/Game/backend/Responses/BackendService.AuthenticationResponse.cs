public static partial class BackendService
{
    public partial class AuthenticationResponse : TypedResponse
    {
        public AuthenticationResponse(Data? data) : base(data)
        {
        }

        public string? AuthToken => response.GetString("authToken");

        public string? DisplayName => response.GetString("displayName");

        public bool? NewPlayer => response.GetBoolean("newPlayer");

        /// <summary>A new view over the nested summary on every read; none when absent.</summary>
        public _Player? SwitchSummary => response.GetObject("switchSummary") is { } summary ? new _Player(summary) : null;

        public string? UserId => response.GetString("userId");
    }
}
