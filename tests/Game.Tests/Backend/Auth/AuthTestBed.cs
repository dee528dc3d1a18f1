using Engine;
using Game.Tests.BackendClient;
using Platform.Social;

namespace Game.Tests.Auth;

/// <summary>
/// A device with the manager, the four sign-in stand-ins holding one fresh test player each, and a backend client
/// pointed at the shared server; the platform is iPhone so that every method is offered.
/// </summary>
public abstract class AuthTestBed : Frames, IDisposable
{
    readonly AuthServer server;
    readonly string publicKeyUrl = SocialSettings.GameCenterPublicKeyUrl;

    protected AuthTestBed(AuthServer server)
    {
        this.server = server;
        Application.platform = RuntimePlatform.IPhonePlayer;
        SocialSettings.IssuerKeys = new(server.IssuerKeys, StringComparer.Ordinal);
        AuthenticationHost.Current = Host;
        var tag = Guid.NewGuid().ToString("N")[..12];
        Player = new SocialIdentity("player-" + tag, "Robin Vale", "Robin", "robin@example.test", "legacy-" + tag, []);
        Network.Identities = [Player];
        Network.Init();
        GameServices.Identities = [Player];
        GameCenter.Identities = [Player];
        Apple.Identities = [Player];
        SocialServices.Network = Network;
        SocialServices.GameServices = GameServices;
        SocialServices.GameCenter = GameCenter;
        SocialServices.AppleSignIn = Apple;
        Manager = new GameObject("Managers").AddComponent<AuthenticatonManager>();
        Backend = NewDevice();
    }

    protected RecordingHost Host { get; } = new();

    protected SocialIdentity Player { get; }

    protected SocialNetwork Network { get; } = new();

    protected PlatformGameServices GameServices { get; } = new();

    protected GameCenter GameCenter { get; } = new();

    protected AppleSignIn Apple { get; } = new();

    protected AuthenticatonManager Manager { get; }

    protected NakamaBackend Backend { get; private set; }

    /// <summary>A fresh backend client with a new device id, made the game's backend.</summary>
    protected NakamaBackend NewDevice()
    {
        KeyValueStore.SetString("deviceId", Guid.NewGuid().ToString());
        Backend = Track(server.NewBackend());
        BackendService.Backend = Backend;
        return Backend;
    }

    /// <summary>Logs in with the device and loads that account as the profile; its user id.</summary>
    protected string DeviceLogin()
    {
        var response = OnMain(() => Backend.DeviceAuthenticationRequest(null, null));
        Host.Player = response.UserId;
        return response.UserId!;
    }

    protected string? Link(AuthenticatonManager.AuthMethod method) => OnMain(() => Manager.ConnectAuthIntentionally(method));

    /// <summary>The account the held session belongs to, asked of the server.</summary>
    protected string CurrentUser() => OnMain(() => Backend.ComposeSuccessfulAuthenticationResponse(false)).UserId!;

    /// <summary>The account a restart restores from the stored tokens; the running client stops first, as in a restart.</summary>
    protected string? RestoredUser()
    {
        Backend.OnTerminiate();
        var restarted = Track(server.NewBackend());
        var done = false;
        MainThread.Post(() => restarted.TryToRestoreSession(() => done = true));
        PumpUntil(() => done);
        return restarted.IsAuthenticated() ? OnMain(() => restarted.ComposeSuccessfulAuthenticationResponse(false)).UserId : null;
    }

    protected int LoggedCount(string fragment) => Log.Messages.Count(line => line.Contains(fragment, StringComparison.Ordinal));

    public new void Dispose()
    {
        AuthenticationHost.Current = new();
        SocialSettings.IssuerKeys = new(StringComparer.Ordinal);
        SocialSettings.GameCenterPublicKeyUrl = publicKeyUrl;
        Application.platform = RuntimePlatform.Android;
        base.Dispose();
    }
}
