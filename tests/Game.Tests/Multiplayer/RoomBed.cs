using System.Security.Cryptography;
using Assets.DataModels;
using Backend.Contracts;
using Engine;
using Game.Tests.Scene;
using Platform.Rooms;
using RoomServer;

namespace Game.Tests.Multiplayer;

/// <summary>
/// The game's room state machine against a local room server, with a stand-in backend whose matchmaking answers are
/// scripted, and other players as bare room clients. The server, the game and the other players keep one stepped clock,
/// which each frame the bed runs moves on by the frame's time, and the frames pump the server and the links, so nothing
/// waits on the wall clock.
/// </summary>
public sealed class RoomBed : IDisposable
{
    const float Frame = 1f / 30f;

    // The clock of the open bed, if one is; the frames move it on.
    static SteppedClock? stepped;
    static FramePump pump = NewPump();
    static readonly EcdsaSessionTokenKey AccessKey = new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    readonly SceneFixture scene = new();
    readonly List<RoomClient> peers = [];
    readonly AppSettings installed = PhotonNetwork.PhotonServerSettings;

    // A match slows the process-wide client to its own rates; later tests get the usual ones back.
    readonly (int Send, int Serialize) rates = (PhotonNetwork.SendRate, PhotonNetwork.SerializationRate);

    readonly Action pumpHost;

    public RoomBed()
    {
        stepped = Clock;
        pump = NewPump();
        // A link these tests cut comes back at once, where a real one is found lost only seconds later: the service
        // takes the new greeting for the silent connection it replaces.
        Host = RoomServerHost.Start(new RoomServerOptions
        {
            AccessTokenPublicKey = AccessKey.PublicKeyPem, SilenceBeforeReplacedMs = 0,
            Clock = Clock, PumpedByCaller = true,
        });
        pumpHost = Host.Pump;
        Runtime.AddStage(FrameStage.Input, pumpHost);
        PhotonNetwork.Clock = new RoomClock(Clock, LinkPumpedByFrame: true);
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

    /// <summary>The clock of the server and every client, moved on by the bed's frames.</summary>
    public SteppedClock Clock { get; } = new();

    /// <summary>What the test waited for so far.</summary>
    public static IReadOnlyList<string> Story => pump.Story;

    public MatchmakingBackend Backend { get; } = new();

    public IReadOnlyList<(string Text, LogType Type)> Log => scene.Log;

    public IEnumerable<string> Errors => scene.Errors;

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

    /// <summary>Runs frames until the condition holds; fails the test, with what it waited for before, when the given room time runs out first.</summary>
    public static void Pump(Func<bool> until, string what, int timeoutMs = 8000) => pump.Until(until, what, FramesOf(timeoutMs / 1000f));

    public static void Frames(float seconds) => pump.Run(FramesOf(seconds), $"{seconds} s of frames");

    static int FramesOf(float seconds) => (int)Math.Ceiling(seconds / Frame - 0.001f);

    static FramePump NewPump() => new(() =>
    {
        stepped?.Advance(TimeSpan.FromSeconds(Frame));
        Runtime.Tick(Frame);
    }, FramesOf(8));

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
        Runtime.RemoveStage(FrameStage.Input, pumpHost);
        PhotonNetwork.Clock = RoomClock.Wall;
        stepped = null;
        pump = NewPump();
        PhotonNetwork.PhotonServerSettings = installed;
        (PhotonNetwork.SendRate, PhotonNetwork.SerializationRate) = rates;
        PhotonNetwork.AuthValues = null;
        BackendService.Backend = null;
        Config.ConfigFolder.ClearMetaData();
        scene.Dispose();
    }
}
