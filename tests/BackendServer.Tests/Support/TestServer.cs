/*
 * Hosts the backend inside the test process and holds the secrets needed to sign what it accepts.
 * StartAsync makes a fresh folder and random keys, hands the keys to the server as Base64 and
 * keeps the raw bytes; SocialToken and AdTicket sign with those same bytes. DisposeAsync stops the
 * host and then removes the folder.
 */
using System.Security.Cryptography;
using Nakama;

namespace BackendServer.Tests.Support;

/// <summary>A backend on free loopback ports over a temporary data and content folder, with known social issuer and ad ticket keys.</summary>
public sealed class TestServer : IAsyncDisposable
{
    public const string ServerKey = "test-server-key";
    public const string Audience = "heist";
    /// <summary>
    /// Each name gets its own key in StartAsync; SocialToken throws for an issuer that is not
    /// listed here.
    /// </summary>
    public static readonly string[] Issuers = ["facebook", "google", "apple", "gamecenter"];

    /// <summary>
    /// SocialToken signs with these and counts the validity from the system clock, not from a clock
    /// given to StartAsync. A negative validFor gives a token that has already expired.
    /// </summary>
    private readonly Dictionary<string, byte[]> issuerKeys;
    private readonly byte[] adTicketKey;

    private TestServer(BackendHost host, string folder, Dictionary<string, byte[]> issuerKeys, LogCapture log, byte[] adTicketKey)
    {
        this.adTicketKey = adTicketKey;
        Host = host;
        Log = log;
        Folder = folder;
        this.issuerKeys = issuerKeys;
    }

    public BackendHost Host { get; }

    /// <summary>The service's warnings and errors.</summary>
    public LogCapture Log { get; }

    public string Folder { get; }

    public string ContentFolder => Path.Combine(Folder, "content");

    public static async Task<TestServer> StartAsync(TimeProvider? clock = null, Action<BackendOptions>? configure = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "backend-tests-" + Guid.NewGuid().ToString("N"));
        // The config folder is created empty, below the content folder; the data folder is only
        // named in the options, not created here.
        Directory.CreateDirectory(Path.Combine(folder, "content", "config"));
        var keys = Issuers.ToDictionary(issuer => issuer, _ => RandomNumberGenerator.GetBytes(32));
        var options = new BackendOptions
        {
            Port = 0,
            AnonymousPort = 0,
            ServerKey = ServerKey,
            DataFolder = Path.Combine(folder, "data"),
            ContentFolder = Path.Combine(folder, "content"),
            SocialAudience = Audience,
            SocialIssuerKeys = keys.ToDictionary(pair => pair.Key, pair => Convert.ToBase64String(pair.Value)),
        };
        var adKey = RandomNumberGenerator.GetBytes(32);
        options.AdTicketKey = Convert.ToBase64String(adKey);
        // Runs last, so a test can override any option set above. Replacing a key or the audience
        // here makes the tokens signed by this class disagree with the server, since it keeps the
        // values generated before.
        configure?.Invoke(options);
        var log = new LogCapture();
        return new TestServer(await BackendHost.StartAsync(options, clock, log: log), folder, keys, log, adKey);
    }

    public Client NewClient() => new("http", Host.ClientUrl.Host, Host.ClientUrl.Port, ServerKey) { Timeout = 30 };

    public ISocket NewSocket(Client client) => Socket.From(client);

    /// <summary>A token as the social stand-in of the issuer would sign it.</summary>
    public string SocialToken(string issuer, string subject, TimeSpan? validFor = null) =>
        Backend.Contracts.SocialToken.Create(issuerKeys[issuer], issuer, subject, Audience, DateTimeOffset.UtcNow + (validFor ?? TimeSpan.FromMinutes(10)));

    /// <summary>A completion ticket as the rewarded-ad stand-in would sign it, by default for the mission-end ad.</summary>
    public string AdTicket(string user, string placement = BackendServer.Players.AdRewardCredits.MissionEndPlacement) =>
        Backend.Contracts.AdRewardTicket.Create(adTicketKey, user, placement);

    public async ValueTask DisposeAsync()
    {
        // The host must stop before its folder is deleted, as it may still hold files there. A
        // folder that cannot be removed because of an I/O error stays behind without failing the
        // test.
        await Host.StopAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
