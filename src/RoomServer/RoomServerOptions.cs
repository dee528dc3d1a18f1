using System.Net;

namespace RoomServer;

/// <summary>Settings of one room server; the defaults suit a local game and the tests.</summary>
public sealed class RoomServerOptions
{
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 picks a free port.</summary>
    public int Port { get; init; }

    /// <summary>Region codes this server answers for; each keeps its own rooms.</summary>
    public IReadOnlyList<string> Regions { get; init; } = ["eu", "us", "asia"];

    /// <summary>
    /// The backend's access-token public key (PEM) players are verified with; the embedded services share it in memory.
    /// When empty, <see cref="AccessTokenPublicKeyFile"/> is read.
    /// </summary>
    public string AccessTokenPublicKey { get; init; } = "";

    /// <summary>The public key file the backend writes into its data folder (by default the local backend's).</summary>
    public string AccessTokenPublicKeyFile { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "HeistBackend", "session-access.pub");

    /// <summary>When set, only clients with this application id are let in.</summary>
    public string? AppId { get; init; }

    /// <summary>A client silent for this long is taken as dropped (clients keep the line alive every 250 ms).</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>Packets a client may send per second over time; <see cref="RateBurst"/> more may come at once.</summary>
    public int RatePerSecond { get; init; } = 400;

    public int RateBurst { get; init; } = 800;

    /// <summary>
    /// Greetings one address may have checked per second over time; <see cref="GreetingBurstPerAddress"/> more may come at
    /// once (a machine starting many clients). Each costs a signature check; past the limit they are refused unchecked.
    /// </summary>
    public int GreetingsPerSecondPerAddress { get; init; } = 20;

    public int GreetingBurstPerAddress { get; init; } = 250;

    /// <summary>Threads that check greetings' signatures beside the relay loop.</summary>
    public int GreetingWorkers { get; init; } = 2;

    /// <summary>Greetings waiting for a check (room for a machine starting its whole burst at once); one that finds the queue full is refused.</summary>
    public int GreetingQueueCapacity { get; init; } = 1024;

    /// <summary>How long a refused connection stays open so its refusal arrives; what it sends meanwhile is dropped.</summary>
    public int RefusedConnectionLingerMs { get; init; } = 500;

    /// <summary>
    /// A user's connection silent this long is taken as lost when the same user greets again, and the new connection
    /// takes its place; a livelier one keeps it and the second greeting is refused (clients keep the line alive every 250 ms).
    /// </summary>
    public int SilenceBeforeReplacedMs { get; init; } = 1500;

    /// <summary>The server's clock: rate limits, time-to-live and token expiry.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// When true the server runs no thread of its own: the caller's frame calls <see cref="RoomServerHost.Pump"/>, and the
    /// connections' timeouts and pings follow <see cref="Clock"/> too, and greetings are checked inside the pump in place
    /// of <see cref="GreetingWorkers"/>, so a test can step time instead of waiting it out.
    /// </summary>
    public bool PumpedByCaller { get; init; }

    /// <summary>Encoded size limit of one room's or one player's properties together.</summary>
    public int MaxPropertyBytes { get; init; } = 64 * 1024;

    public int MaxCachedEventsPerRoom { get; init; } = 4096;

    public byte MaxPlayersPerRoom { get; init; } = 32;

    /// <summary>
    /// Raised-event codes only the master client may send; others sending them are refused. The ping answer (39) and
    /// the agreed mission id (40) come from the master alone; objective completions (24) come from any player.
    /// </summary>
    public IReadOnlySet<byte> MasterOnlyEventCodes { get; init; } = new HashSet<byte> { 39, 40 };

    /// <summary>
    /// A client may make itself master only on evidence the server relayed: this many of its master pings (event
    /// <see cref="MasterPingEventCode"/>) in a row without the master's answer (<see cref="MasterPingAnswerEventCode"/>),
    /// or its request for the role (<see cref="MasterRequestEventCode"/>) unanswered for <see cref="MasterRequestTimeoutMs"/>.
    /// </summary>
    public int UnansweredMasterPingsForTakeover { get; init; } = 5;

    /// <summary>The client gives the master 2 s; a little less here absorbs the two messages' differing delays.</summary>
    public int MasterRequestTimeoutMs { get; init; } = 1900;

    public byte MasterRequestEventCode { get; init; } = 34;

    public byte MasterPingEventCode { get; init; } = 37;

    public byte MasterPingAnswerEventCode { get; init; } = 39;
}
