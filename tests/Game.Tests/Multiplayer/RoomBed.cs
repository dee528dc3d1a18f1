extern alias rooms;
using System.Security.Cryptography;
using Assets.DataModels;
using Backend.Contracts;
using Engine;
using Game.Tests.Scene;
using Platform.Rooms;
using rooms::RoomServer;

namespace Game.Tests.Multiplayer;

/// <summary>
/// The game's room state machine against a local room server, with a stand-in backend whose matchmaking answers are
/// scripted, and other players as bare room clients. On stepped time the server, the game and the other players keep
/// one stepped clock, which each pumped frame moves on by the frame's time, and the frames pump the server.
/// </summary>
public sealed class RoomBed : IDisposable
{
    const float Frame = 1f / 30f;

    // The clock of the bed on stepped time, if one is open; the frames move it on.
    static SteppedClock? stepped;
    static readonly EcdsaSessionTokenKey AccessKey = new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    readonly SceneFixture scene = new();
    readonly List<RoomClient> peers = [];
    readonly AppSettings installed = PhotonNetwork.PhotonServerSettings;

    // A match slows the process-wide client to its own rates; later tests get the usual ones back.
    readonly (int Send, int Serialize) rates = (PhotonNetwork.SendRate, PhotonNetwork.SerializationRate);

    readonly Action pumpHost;

    public RoomBed(bool steppedTime = false)
    {
        var clock = Clock = steppedTime ? stepped = new SteppedClock() : null;
        // A link these tests cut comes back at once, where a real one is found lost only seconds later: the service
        // takes the new greeting for the silent connection it replaces.
        Host = RoomServerHost.Start(new RoomServerOptions
        {
            AccessTokenPublicKey = AccessKey.PublicKeyPem, SilenceBeforeReplacedMs = 0,
            Clock = clock ?? TimeProvider.System, PumpedByCaller = steppedTime,
        });
        pumpHost = Host.Pump;
        if (clock is not null)
        {
            Runtime.AddStage(FrameStage.Input, pumpHost);
            PhotonNetwork.Clock = new RoomClock(clock, LinkPumpedByFrame: true);
        }
        PhotonNetwork.PhotonServerSettings = new AppSettings { Server = "127.0.0.1", Port = Host.Port };
        PhotonNetwork.AuthValues = SignedIn("game");
        BackendService.Backend = Backend;
        MultiplayerManager.Instance.Init("game", "Game", "1.0");
        // A match spawns its local player when the room is joined: that takes the game's configuration and the trigger engine.
        MetaDataStep.Apply(Config.ConfigFolder.Reply(Config.ConfigFolder.AuthoredMetaData()));
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        new GameObject("ActionManager").AddComponent<ActionManager>();
    }

    public RoomServerHost Host { get; }

    /// <summary>The clock of a bed on stepped time; null on the wall clock.</summary>
    public SteppedClock? Clock { get; }

    public MatchmakingBackend Backend { get; } = new();

    public IReadOnlyList<(string Text, LogType Type)> Log => scene.Log;

    public static AuthenticationValues SignedIn(string userId) => new(userId)
    {
        Token = SessionToken.Create(AccessKey, new SessionClaims("session-" + userId, userId, userId, new Dictionary<string, string>(),
            DateTimeOffset.UtcNow + TimeSpan.FromMinutes(10)), DateTimeOffset.UtcNow),
    };

    /// <summary>Another player on the master server of the region, as the game's version and application.</summary>
    public RoomClient Peer(string userId, string region = "eu")
    {
        var peer = new RoomClient(PhotonNetwork.Clock) { AuthValues = SignedIn(userId), NickName = userId };
        peer.ConnectUsingSettings(new AppSettings
        {
            FixedRegion = region, AppVersion = "1.0", Server = "127.0.0.1", Port = Host.Port,
            AppIdRealtime = PhotonServerSettingsHelper.GetServerSettings().AppIdRealtime,
        });
        peers.Add(peer);
        Pump(() => peer.State == ClientState.ConnectedToMasterServer, userId + " connects");
        return peer;
    }

    public static void Pump(Func<bool> until, string what, int timeoutMs = 8000)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        while (!until())
        {
            if (Environment.TickCount64 > deadline)
                Assert.Fail($"Timed out waiting until {what}.");
            OneFrame();
        }
    }

    public static void Frames(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            OneFrame();
    }

    // On stepped time the sockets' loop-back delivery is immediate and nothing waits; on the wall clock the server's
    // thread needs a moment to answer.
    static void OneFrame()
    {
        stepped?.Advance(TimeSpan.FromSeconds(Frame));
        Runtime.Tick(Frame);
        if (stepped is null)
            Thread.Sleep(1);
    }

    public void Dispose()
    {
        // The match leaves its room first, while the services it leaves through are still there.
        MultiplayerManager.Instance.CurrentMatch?.FinishMatch();
        // Rooms left in a state keep their proxy subscriptions; the proxy goes with them, so no later test hears them.
        EngineObject.DestroyImmediate(PunMonobehaviourProxy.Instance.gameObject);
        foreach (var peer in peers)
            peer.Dispose();
        PhotonNetwork.Disconnect();
        Host.Dispose();
        if (Clock is not null)
        {
            Runtime.RemoveStage(FrameStage.Input, pumpHost);
            PhotonNetwork.Clock = RoomClock.Wall;
            stepped = null;
        }
        PhotonNetwork.PhotonServerSettings = installed;
        (PhotonNetwork.SendRate, PhotonNetwork.SerializationRate) = rates;
        PhotonNetwork.AuthValues = null;
        BackendService.Backend = null;
        Config.ConfigFolder.ClearMetaData();
        scene.Dispose();
    }
}
