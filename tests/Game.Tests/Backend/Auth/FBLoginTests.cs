/*
 * Drives the settings entry's login from SDK start to the backend's connect call, once with a
 * completed log-in and once with a cancelled one. The backend is a recorder that notes the
 * arguments of the connect and answers for a made-up account, so the test sees exactly what was
 * handed over.
 */
using Game.Tests.Scene;
using Platform.Social;

namespace Game.Tests.Sharing;

/// <summary>
/// The older social-network login on the settings' FACEBOOK entry: once the SDK is up, a log-in hands the user's token to
/// the backend's social connect (linking, switching when the account has a profile); a closed log-in sends nothing.
/// </summary>
public sealed class FBLoginTests : IDisposable
{
    readonly SceneFixture fixture = new();
    readonly ConnectRecorder backend = new();
    readonly LogCapture log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier keys for
    /// Dispose to put back.
    /// </summary>
    readonly Dictionary<string, string> keys = SocialSettings.IssuerKeys;

    public FBLoginTests()
    {
        SocialSettings.IssuerKeys = new() { ["facebook"] = Convert.ToBase64String(new byte[32]) };
        BackendService.Backend = backend;
    }

    public void Dispose()
    {
        SocialSettings.IssuerKeys = keys;
        BackendService.Backend = null;
        // The log capture was started after the fixture and is closed before it.
        log.Dispose();
        fixture.Dispose();
    }

    sealed class ConnectRecorder() : NakamaBackend("127.0.0.1", "http", 1, 1)
    {
        public List<(string Token, bool DoNotLink, bool Switch)> Connects { get; } = [];

        public override Task<BackendService.AuthenticationResponse> FacebookConnectRequest(string token, bool doNotLinkAcc, bool switchIfPossible)
        {
            Connects.Add((token, doNotLinkAcc, switchIfPossible));
            // A finished task with a fixed account id lets the login go on without a server.
            return Task.FromResult(new BackendService.AuthenticationResponse(BackendService.GSObject.FromJson("""{"userId":"account-7"}""")));
        }
    }

    [Theory]
    [InlineData(SignInOutcome.Succeed, true)]
    [InlineData(SignInOutcome.Cancel, false)]
    public void A_log_in_from_the_settings_entry_connects_the_users_token_and_a_closed_one_sends_nothing(SignInOutcome outcome, bool connected)
    {
        var network = new SocialNetwork { Identities = [new SocialIdentity("player-1", "Robin Vale", "Robin", "robin@example.test", "legacy-1", [])], Outcome = outcome };
        SocialServices.Network = network;
        var login = SocialLinkButtonTests.OpenSettings().GetComponent<FBLogin>()!;

        login.CallFBInit();
        // Frames have to pass for the SDK to come up before the log-in is asked for, and again
        // afterwards for its result to arrive.
        EngineSandbox.Tick(2, 0.02f);
        login.CallFBLogin();
        EngineSandbox.Tick(5, 0.02f);

        Assert.True(network.IsInitialized);
        if (connected)
            Assert.Equal([(network.CurrentAccessToken!.TokenString, false, true)], backend.Connects);
        else
            Assert.Empty(backend.Connects);
        // Each outcome must also leave its own log line, so a login that silently did nothing
        // would not pass as a cancelled one.
        Assert.Contains(log.Lines, l => l.Message.Contains(connected ? "connected to account-7" : "nobody is logged in", StringComparison.Ordinal));
        Assert.Empty(fixture.Errors);
    }
}
