/*
 * Runs account linking with the real authentication host instead of the recording one, so the
 * effects show in the static Data.Player. Logins go to the local server, while the recording
 * backend catches the profile updates and answers them itself. The constructor logs in and makes
 * that account the profile, and each test puts an empty profile back when done.
 */
using Engine;
using static AuthenticatonManager;

namespace Game.Tests.Auth;

/// <summary>The login code with the game's own host: the profile of the data hub and its real profile update.</summary>
public sealed class DefaultHostTests : AuthTestBed, IClassFixture<AuthServer>
{
    readonly UpdateRecordingBackend recorder;

    public DefaultHostTests(AuthServer server) : base(server)
    {
        // The base constructor has already installed its recording host and a plain client, so
        // both are replaced here, after it has run. The profile takes the id of the account just
        // logged in; with another id a link would count as a switch of account.
        AuthenticationHost.Current = new AuthenticationHost();
        recorder = (UpdateRecordingBackend)Track(new UpdateRecordingBackend(server));
        BackendService.Backend = recorder;
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = OnMain(() => recorder.DeviceAuthenticationRequest(null, null)).UserId };
    }

    [Fact]
    public void A_facebook_link_on_the_profiles_own_account_stores_the_social_id_and_saves_it()
    {
        try
        {
            Assert.Equal("Robin", Link(AuthMethod.Facebook));

            Assert.Equal(1, LoggedCount("Authentication Manager: account stays the same"));
            Assert.Equal(0, LoggedCount("switching to other account"));
            Assert.Equal((Player.Id, Player.Email), (Data.Player.FB_ID, Data.Player.FB_email));
            // Exactly one update is sent, and its text is compared whole, so property order and
            // the default reward fields are part of what is checked.
            var (key, attributes) = Assert.Single(recorder.Updates);
            Assert.Equal("UPDATE_PLAYER", key);
            Assert.Equal(
                "{\"DATA\":{\"FB_ID\":\"" + Player.Id + "\",\"FB_email\":\"" + Player.Email + "\"},"
                + "\"METHOD_NAME\":\"GameSparksManager ->  FBApiCallback(IGraphResult result)\",\"LB_REWARD\":\"\",\"LB_REWARD_INDEX\":-1}",
                attributes);
        }
        finally
        {
            Data.Player = new PlayerDataManager.PlayerData();
        }
    }

    [Fact]
    public void A_game_center_link_stores_the_platform_id_in_the_profile()
    {
        try
        {
            Assert.Equal("Robin Vale", Link(AuthMethod.GameCenter));

            Assert.Equal(0, LoggedCount("switching to other account"));
            Assert.Equal(GameCenter.PlayerId, Data.Player.Game_Center_ID);
            // Unlike the Facebook link, this one changes only the profile in memory and sends no
            // update.
            Assert.Empty(recorder.Updates);
        }
        finally
        {
            Data.Player = new PlayerDataManager.PlayerData();
        }
    }

    /// <summary>The local server for logins, with the profile updates recorded and answered here.</summary>
    sealed class UpdateRecordingBackend(AuthServer server) : NakamaBackend("127.0.0.1", "http", server.Host.ClientUrl.Port, server.Host.AnonymousUrl.Port)
    {
        public List<(string Key, string Attributes)> Updates { get; } = [];

        public override void LogEventRequest(string key, IDictionary<string, object?>? attributes, Action<BackendService.LogEventResponse>? logEvent = null,
            object? customData = null, int? timeOut = null)
        {
            if (key != "UPDATE_PLAYER")
            {
                base.LogEventRequest(key, attributes, logEvent, customData, timeOut);
                return;
            }
            // The attributes are turned into text at once, so a later change to the dictionary
            // cannot alter the record. The answer is posted and not called directly, so the caller
            // gets it after this method has returned, as with a real request.
            Updates.Add((key, new BackendService.Data(attributes).JSON));
            MainThread.Post(() => logEvent?.Invoke(new BackendService.LogEventResponse(new BackendService.RequestData(), false, null, customData)));
        }
    }
}
