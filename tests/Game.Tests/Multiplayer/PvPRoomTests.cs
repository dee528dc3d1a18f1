/*
 * Plays a PvP match between two clients in one process: the game's own client, reached through
 * PhotonNetwork, and a peer that has only the views and listeners built here. The constructor
 * brings both into one room and IntoTheMission carries on to the running match state, which most
 * of the scenarios need first. Tests then send calls from the peer with FromPeer, let the network
 * and engine run with Pump or Frames, and read the outcome from the match, the statistics or the
 * peer's listeners. Much of the state is static, so Dispose has to reset it after each test.
 */
using System.Numerics;
using Assets.DataModels;
using Engine;
using Game.Tests.Multiplayer;
using Platform.Rooms;
using QuickType;

namespace Game.Tests.PvP;

/// <summary>
/// A PvP match of the game, as the room's master, and another player as a bare room client on a local room server:
/// the master hands out the sides, the other player's calls count only from the player they concern, and the kills he
/// reports end the match here at the test match's kill limit.
/// </summary>
public sealed class PvPRoomTests : IDisposable
{
    /// <summary>
    /// Remote calls are addressed by view id, so the peer's view must carry the same number as the
    /// game's match-state view for calls to pass between the two.
    /// </summary>
    const int MatchStateView = 820;

    readonly RoomBed bed = new();
    readonly RoomClient peer;
    readonly PhotonView peerBody;
    readonly PhotonView peerMatchState;
    readonly MPMatch match;

    /// <summary>The hits the other player's client is told its player took, and the marks sent after them.</summary>
    sealed class HeardHits : Behaviour
    {
        /// <summary>
        /// Filled by the remote calls while the network is pumped, so a test reads it only after a
        /// wait. Damage and position are dropped, as only the shooter and the body part are
        /// compared.
        /// </summary>
        public readonly List<(int Shooter, int BodyPart)> Heard = [];
        public int Marks;

        [PunRPC]
        public void TakePvPDmg(int damage, int shooter, int bodyPart, Vector3 shooterPosition) => Heard.Add((shooter, bodyPart));

        // Sent after a hit on the same reliable channel: once it is in, a hit sent before it is in too.
        [PunRPC]
        public void Mark() => Marks++;
    }

    /// <summary>What the other player's client hears on the match-state view.</summary>
    sealed class HeardStats : Behaviour
    {
        public readonly List<(string Requester, string Player, int Kills, int Headshots, float Time)> Heard = [];
        public readonly List<string> Requests = [];

        [PunRPC]
        public void RequestStats(string requester, string requesterUserId) => Requests.Add(requester);

        [PunRPC]
        public void SetStatsOnRequest(string requester, string player, int kills, int headshots, float time) => Heard.Add((requester, player, kills, headshots, time));
    }

    /// <summary>
    /// Brings the game into a room as master, then the peer. The identity, match type and PvP
    /// settings are in place before the room and the match are created. MetaData.Config is
    /// dereferenced and not created here, so it must already be set once the bed field is built.
    /// </summary>
    public PvPRoomTests()
    {
        ResourceManager.Pool_RagDolls = Engine.Toolkit.Pooling.PoolManager.Create("RagDolls");
        Data.Player.PlayerID = "game";
        Data.Player.DisplayName = "Game";
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.PvP;
        MetaData.Config!.Multiplayer!.PVP = new PVP { TeamDeathmatch = MatchStateTests.TestMatch() };
        var room = MultiplayerManager.Instance.CreateRoom();
        match = MultiplayerManager.Instance.CreateMatch(room);
        room.FindMatch(Enumerations.MultiplayerType.PvP, 2);
        Pump(() => room.GetState is JoinedRoomState, "the game's room is joined");
        // The game must hold side 0 before the peer asks for one, since the tests expect the peer
        // to be given side 1.
        Pump(() => match.MPTeams.GetPlayerTeam("game") == 0, "the master takes a side for itself");

        // The record is keyed by player id and has to be in place before the peer gets his side,
        // because that is when his loadout is fetched.
        bed.Backend.Loadouts["peer"] = new ServerPlayerLoadout
        {
            PlayerId = "peer", Name = "Peer", PlayerLevel = 7, HP = 1200,
            PrimaryWeapon = new ServerPlayerLoadoutPart { Name = "Falcon" }, SecondaryWeapon = new ServerPlayerLoadoutPart { Name = "Sidekick" },
            Mask = new ServerPlayerLoadoutPart { Name = "Mask_Clown" }, Armor = new ServerPlayerLoadoutPart { Name = "Armor_Light" },
        };
        peer = bed.Peer("peer");
        peer.JoinRoom(PhotonNetwork.CurrentRoom!.Name);
        Pump(() => peer.InRoom && PhotonNetwork.CurrentRoom!.PlayerCount == 2, "the peer joins");
        // The peer's client announces its character as the match does; this client builds it from the event.
        peerBody = new GameObject("Peer's own character").AddComponent<PhotonView>();
        // Tying the view to the peer comes before the id is allocated and before any call, so that
        // what is sent on it leaves through the peer's connection and not the game's.
        peerBody.Client = peer;
        peer.AllocateViewID(peerBody);
        // The values are read by position, so their order and types must stay as the match's own
        // spawn event has them. The view id among them links the character built here to peerBody:
        // later calls on peerBody arrive at that character.
        peer.RaiseEvent(PhotonEventHandler.EventCodes.EC_SPAWN_PLAYER,
            new object?[] { MPMatch.ServerPlayerTemplate, new Vector3(3f, 0f, 5f), Quaternion.Identity, peerBody.ViewID, false, "peer", 1200, 30, true, "Peer", 7 },
            new RaiseEventOptions { Receivers = ReceiverGroup.Others, CachingOption = EventCaching.AddToRoomCache }, SendOptions.SendReliable);
        peer.SendAllOutgoingCommands();
        Pump(() => match.GetPlayer("peer") is not null, "the peer's character is built here");
        // In PvP his loadout waits for his side, so nothing about him is known before he asks for one.
        Assert.Equal(string.Empty, match.GetPlayer("peer")!.PlayerObject!.GetComponent<InventoryServer>()!.UserId ?? string.Empty);

        var hud = new GameObject("Canvas");
        ResourceManager.HUDPvpInfoControl = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/PvPKillFeed")!, hud.transform, false).GetComponent<PvPInfoControl>();
        var state = new GameObject("Peer match state");
        peerMatchState = state.AddComponent<PhotonView>();
        peerMatchState.Client = peer;
        peerMatchState.ViewID = MatchStateView;
        state.AddComponent<HeardStats>();
    }

    // The mission's set-up once every player's character is in: characters on, the remote bodies listed, then the match state.
    void IntoTheMission(int peerSide = 1)
    {
        // The peer asks the master for a side and the wait is for the result, so peerSide must be
        // the side he will really have: 1 by default, or 0 when a test has made him a team mate
        // beforehand.
        FromPeer(peerBody, "RPC_AssignTeam", RpcTarget.MasterClient, "peer");
        Pump(() => match.MPTeams.GetPlayerTeam("peer") == peerSide, "the peer has his side");
        var body = match.GetPlayer("peer")!.PlayerObject!.GetComponent<InventoryServer>()!;
        Pump(() => body.UserId == "peer", "the peer's loadout arrives once his side is known");
        match.SetPlayersActive(true);
        ResourceManager.PlayerGameObject = match.LocalPlayer;
        ResourceManager.PlayersInventoryScripts = [body];
        Pump(() => ClientPlayerSendInfo.LocalView.Exists(), "the local sender starts");
        // Created last, when both characters, their sides and the list of remote bodies exist; the
        // statistics are then expected to hold one entry for each of the two view ids.
        new GameObject("MatchState").AddComponent<MpCheckGameState>().gameObject.AddComponent<PlayerGameplayStats>();
        Frames(0.3f);
    }

    /// <summary>
    /// Sends a call as the peer and flushes it at once, so successive calls leave in the order
    /// written. The game has not handled it when this returns; a Pump or Frames must follow before
    /// the outcome is checked.
    /// </summary>
    void FromPeer(PhotonView view, string call, RpcTarget target, params object?[] arguments)
    {
        view.RPC(call, target, arguments);
        peer.SendAllOutgoingCommands();
    }

    /// <summary>
    /// The view id of the game's own character, looked up in the match on each read, so it needs
    /// that player to be still in the match.
    /// </summary>
    int GameView => match.GetPlayer("game")!.PhotonViewId;

    [Fact]
    public void The_master_gives_the_joining_player_the_other_side_and_ignores_a_side_announced_by_anyone_else()
    {
        // The peer claims side 0 for himself, which only the master may announce. Waiting for the
        // refusal counter proves the call arrived, so the -1 below, meaning no side, is not just a
        // call still under way.
        FromPeer(peerBody, "RPC_SentTeam", RpcTarget.All, 0, "peer");
        Pump(() => PhotonNetwork.Client.RefusedRemoteCalls == 1, "the forged side is refused");
        Assert.Equal(-1, match.MPTeams.GetPlayerTeam("peer"));

        FromPeer(peerBody, "RPC_AssignTeam", RpcTarget.MasterClient, "peer");
        Pump(() => match.MPTeams.GetPlayerTeam("peer") == 1, "the master announces the peer's side");
        Assert.Equal([GameView], match.MPTeams.Teams[0].PhotonIds);
        Assert.Equal([peerBody.ViewID], match.MPTeams.Teams[1].PhotonIds);
        Assert.Equal(0, match.MPTeams.GetPlayerTeam("game"));

        // A destroyed player leaves his side; this client's own player keeps his.
        match.DestroyPlayer("peer");
        // The peer's side goes back to -1 and his view id leaves the side's list, while the game's
        // player stays on side 0.
        Assert.Equal((-1, 0), (match.MPTeams.GetPlayerTeam("peer"), match.MPTeams.GetPlayerTeam("game")));
        Assert.Empty(match.MPTeams.Teams[1].PhotonIds);
    }

    /// <summary>
    /// The values are friendly fire, team mate, and whether the hit is sent. Only the first case
    /// holds it back: friendly fire off and a team mate. An opponent is hit with friendly fire off,
    /// and a team mate is hit with it on.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void A_hit_on_the_other_player_goes_to_his_client_unless_friendly_fire_is_off_and_he_is_a_team_mate(bool friendlyFire, bool mate, bool sent)
    {
        MetaData.Config!.Multiplayer!.PVP!.TeamDeathmatch!.FriendlyFire = friendlyFire;
        ResourceManager.Pool_Miscellaneous = Engine.Toolkit.Pooling.PoolManager.Create("Misc");
        CombatEffectTemplates.AddToMiscPool();
        // Side 0 is the game's own, so this makes the peer a team mate before the mission set-up
        // asks for his side.
        if (mate)
            match.AddToTeam(0, "peer");
        IntoTheMission(mate ? 0 : 1);
        var heard = peerBody.gameObject.AddComponent<HeardHits>();
        var hits = heard.Heard;
        var other = match.GetPlayer("peer")!.PlayerObject!;
        var head = other.GetComponentsInChildren<PlayerServerBulletHit>().Single(p => p.BodyPart == Enumerations.BodyParts.Head);

        // The hit is given straight to the head's handler, without a weapon or a ray. The
        // shooter's view id travels as a short, so it must stay within 32767 to match GameView
        // below.
        head.OnHit(new WeaponInterface.HitObjectInfo { Damage = 50f, MultiplayerShooterPhotonviewID = (short)GameView });
        // When the hit is held back nothing else would reach the peer, so the mark gives the wait
        // an end and makes the empty list meaningful. It is sent on the game's copy of the peer's
        // character and arrives at the listener on peerBody.
        other.GetComponent<PhotonView>()!.RPC(nameof(HeardHits.Mark), RpcTarget.Others);
        PhotonNetwork.SendAllOutgoingCommands();
        Pump(() => heard.Marks == 1, "the mark sent after the hit reaches the other player");

        // The effect is a child of the head that was hit. Only the start of its name is compared,
        // which leaves room for whatever follows the template's name.
        var effect = head.GetComponentsInChildren<Transform>().Single(t => t.name.StartsWith("Particle_Hit", StringComparison.Ordinal)).name;
        Assert.StartsWith(sent ? PlayerServerBulletHit.HitParticle : PlayerServerBulletHit.ProtectedHitParticle, effect);
        Assert.Equal(sent ? [(GameView, (int)Enumerations.BodyParts.Head)] : [], hits);
    }

    [Fact]
    public void Kills_reported_by_the_victim_reach_the_feed_and_the_score_end_the_match_at_the_limit_and_go_to_a_reconnecting_player()
    {
        IntoTheMission();
        var stats = PlayerGameplayStats.Instance!;
        Assert.Equal([GameView, peerBody.ViewID], stats.StatPoints.Keys.Order());

        // A death is the victim's to report: the peer cannot report the game's own player killed.
        FromPeer(peerMatchState, "PlayerDied", RpcTarget.All, GameView, peerBody.ViewID, 0);
        // An ignored call changes nothing that could be waited for, so the frames run for a fixed
        // time before the counter is checked.
        Frames(0.2f);
        Assert.Equal(0, MpCheckGameState.Instance!.DeathCounter);

        // The arguments are the dead player's view, the killer's view and the body part. Each
        // death is awaited before the next is sent, so the counter goes 1, 2, 3 and the third one
        // reaches the limit.
        for (var kill = 1; kill <= 3; kill++)
        {
            FromPeer(peerMatchState, "PlayerDied", RpcTarget.All, peerBody.ViewID, GameView, (int)Enumerations.BodyParts.Head);
            Pump(() => MpCheckGameState.Instance!.DeathCounter == kill, "kill " + kill + " arrives");
            Frames(0.1f);
        }
        var own = stats.StatPoints[GameView].StatPoints;
        // A head shot counts as a headshot and not also as a kill, giving 3 and 0. The match still
        // ends, so headshots count towards the kill limit.
        Assert.Equal((3, 0), (own[Enumerations.StatPointsType.Headshot].CurrentPoints, own[Enumerations.StatPointsType.Kill].CurrentPoints));
        Assert.Equal(3, ResourceManager.HUDPvpInfoControl!.GetComponentsInChildren<PvPIconControl>().Length);
        Assert.Contains("<color=#408af2>Game</color> killed <color=#ff7f7f>Peer</color>", ResourceManager.HUDPvpInfoControl.GetComponentsInChildren<PvPIconControl>()[0].TextField!.text);
        Assert.True(MissionManager.MissionEnded);
        Assert.True(MissionManager.MyTeamWon);

        FromPeer(peerMatchState, "RequestStats", RpcTarget.Others, "peer", "peer");
        var heard = peerMatchState.GetComponent<HeardStats>()!.Heard;
        // One answer comes for each of the two players in the statistics; the one for the game's
        // player repeats the 3 headshots and 0 kills from above.
        Pump(() => heard.Count == 2, "the master answers the reconnecting player");
        Assert.Contains(heard, h => h is { Requester: "peer", Player: "game", Kills: 0, Headshots: 3 });
    }

    [Fact]
    public void A_player_reports_on_his_body_only_his_own_statistics()
    {
        IntoTheMission();
        var stats = PlayerGameplayStats.Instance!.StatPoints;
        var kill = Enumerations.StatPointsType.Kill;

        // The two reports about the game's player go out before the peer's own. Once his own
        // accuracy of 7 is in, the earlier two have been handled as well, so the zeros checked at
        // the end show they were ignored.
        FromPeer(peerBody, "SendStats", RpcTarget.Others, GameView, (int)kill, 2);
        FromPeer(peerBody, "SendAcc", RpcTarget.Others, GameView, (short)7);
        FromPeer(peerBody, "SendStats", RpcTarget.Others, peerBody.ViewID, (int)kill, 1);
        FromPeer(peerBody, "SendAcc", RpcTarget.Others, peerBody.ViewID, (short)7);
        Pump(() => stats[peerBody.ViewID].PlayerAccuracy == 7, "his own statistics arrive");

        Assert.Equal(1, stats[peerBody.ViewID].StatPoints[kill].CurrentPoints);
        Assert.Equal((0, 0), (stats[GameView].StatPoints[kill].CurrentPoints, (int)stats[GameView].PlayerAccuracy));
    }

    [Fact]
    public void A_player_who_loses_focus_counts_as_gone_until_his_request_for_the_statistics_brings_him_back()
    {
        IntoTheMission();
        var character = match.GetPlayer("peer")!.PlayerObject!;

        FromPeer(peerMatchState, "SendLostFocus", RpcTarget.Others, "peer");
        Pump(() => !match.IsPlayerActive("peer"), "the peer counts as gone");
        Assert.False(character.activeSelf);
        // Losing focus switches his character off but leaves him on side 1, so he can come back to
        // the same side.
        Assert.Equal(1, match.MPTeams.GetPlayerTeam("peer"));

        FromPeer(peerMatchState, "RequestStats", RpcTarget.Others, "peer", "peer");
        Pump(() => match.IsPlayerActive("peer"), "the peer is back");
        Assert.True(character.activeSelf);
    }

    [Fact]
    public void A_player_back_from_a_dropped_connection_asks_the_others_for_the_statistics_and_the_time()
    {
        IntoTheMission();
        new GameObject("CanvasNewImported");
        var room = match.GetMPRoom()!;
        Pump(() => room.GetState is RoomReadyState, "the room is ready");
        room.SetMatchStarted();
        // PlayerTtl is how long the room holds a dropped player's place. It must be raised before
        // the link is cut, or the game could lose its place and have nothing to rejoin.
        Pump(() => PhotonNetwork.CurrentRoom!.PlayerTtl == room.PlayerTTLMatch, "the master keeps dropped players for the match");
        var requests = peerMatchState.GetComponent<HeardStats>()!.Requests;

        bed.Host.DropUser("game");
        Pump(() => room.GetState is ReConnectToRoomState, "the drop is noticed", 10000);
        Pump(() => requests.Count > 0, "the reconnected player asks for the statistics", 10000);

        // The whole list is compared, so a second request for the same reconnect would fail the
        // test as well.
        Assert.Equal(["game"], requests);
        Assert.False(match.ReconnectInProgress);
    }

    [Fact]
    public void A_reconnected_player_takes_the_statistics_and_the_time_only_from_the_master()
    {
        IntoTheMission();
        var state = MpCheckGameState.Instance!;
        var peerKills = PlayerGameplayStats.Instance!.StatPoints[peerBody.ViewID].StatPoints;

        // The peer is not yet the master, so his totals of 9 and 9 and the time of 1 second must
        // be ignored; the clock staying above 30 shows the time was not taken.
        FromPeer(peerMatchState, "SetStatsOnRequest", RpcTarget.Others, "game", "peer", 9, 9, 1f);
        Frames(0.3f);
        Assert.Equal(0, peerKills[Enumerations.StatPointsType.Kill].CurrentPoints);
        Assert.True(state.GetMatchTime() > 30f);

        // The new master is named by the game's own record of the peer, found by actor number;
        // peer.LocalPlayer belongs to the other client.
        PhotonNetwork.SetMasterClient(PhotonNetwork.CurrentRoom!.GetPlayer(peer.LocalPlayer.ActorNumber)!);
        Pump(() => peer.LocalPlayer.IsMasterClient, "the peer becomes the master");
        // Now from the master, but addressed to another player, so it must not be applied here. It
        // goes out before the valid answer and has therefore been handled by the time 12.5 shows
        // up.
        FromPeer(peerMatchState, "SetStatsOnRequest", RpcTarget.Others, "someone else", "peer", 5, 5, 3f);
        FromPeer(peerMatchState, "SetStatsOnRequest", RpcTarget.Others, "game", "peer", 2, 1, 12.5f);
        Pump(() => state.GetMatchTime() == 12.5f, "the master's time arrives");
        Assert.Equal((2, 1), (peerKills[Enumerations.StatPointsType.Kill].CurrentPoints, peerKills[Enumerations.StatPointsType.Headshot].CurrentPoints));
        // Three points reach the test match's kill limit: the received totals end the match for the peer's side.
        Assert.True(MissionManager.MissionEnded);
        Assert.False(MissionManager.MyTeamWon);
    }

    static void Pump(Func<bool> until, string what, int timeoutMs = 8000) => RoomBed.Pump(until, what, timeoutMs);

    static void Frames(float seconds) => RoomBed.Frames(seconds);

    /// <summary>
    /// Some tests leave MissionEnded or MyTeamWon true. Both are static, and left so they would let
    /// a later test's checks pass or fail for the wrong reason.
    /// </summary>
    public void Dispose()
    {
        MissionManager.MissionEnded = false;
        MissionManager.MyTeamWon = false;
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
        MetaData.Config = null;
        ResourceManager.PlayersInventoryScripts = null;
        ResourceManager.HUDPvpInfoControl = null;
        ResourceManager.PlayerGameObject = null;
        bed.Dispose();
    }
}
