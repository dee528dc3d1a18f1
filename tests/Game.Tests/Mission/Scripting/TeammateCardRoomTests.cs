/*
 * Runs several room clients in one process against a local server and checks how the teammate
 * cards react. Network traffic moves only while the bed is pumped, so after each action a test
 * pumps until the effect shows. The mute tests send calls between ActionManager objects, one per
 * client, and read the voice state and the cards' colours. The last test uses PhotonNetwork itself
 * as the local player and lets a teammate leave and rejoin.
 */
using Engine;
using Game.Tests.Scene;
using Platform.Rooms;
using Platform.Tests.Rooms;

namespace Game.Tests.Hud.Multiplayer;

/// <summary>The teammate cards in a room on a local room server: a player's self-mute travels to the others and turns
/// his card's sound mark red there, and a player who leaves the room is shown disconnected until he returns.</summary>
public sealed class TeammateCardRoomTests : IDisposable
{
    // The bed resets the engine, so the scene's registrations come after it.
    readonly RoomTestBed bed = new();
    readonly SceneFixture scene = new();

    /// <summary>
    /// The connection is closed first, while the bed that serves it is still there.
    /// </summary>
    public void Dispose()
    {
        PhotonNetwork.Disconnect();
        bed.Dispose();
        MpHud.End();
        scene.Dispose();
    }

    /// <summary>
    /// The copies share the scene's view ID, which is how a call sent from one client's view finds
    /// its counterpart on another. The view gets its client and ID before the ActionManager joins
    /// it on the object.
    /// </summary>
    static ActionManager Engine(RoomClient client)
    {
        var go = new GameObject("ActionManager of " + client.NickName);
        var view = go.AddComponent<PhotonView>();
        view.Client = client;
        view.ViewID = ActionManager.SceneViewId;
        return go.AddComponent<ActionManager>();
    }

    [Fact]
    public void The_mute_reaches_the_other_client_for_its_sender_only_whatever_user_the_call_names()
    {
        // Clients come back in the order of the names, so index 0 is the game that receives the
        // calls. User IDs are published so that players in the room can be told apart by them.
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3, PublishUserId = true }, "game", "mate", "other");
        var hud = MpHud.Build(withVoice: true);
        var voice = MultiplayerManager.Instance.CurrentMatch!.VoiceControl!;
        hud.AddTeammate(MpHud.Body("mate", "Mate"), 0);
        hud.AddTeammate(MpHud.Body("other", "Other"), 1);
        var (mateCard, otherCard) = (hud.InstantiatedHUDMpProfiles[0], hud.InstantiatedHUDMpProfiles[1]);
        Engine(clients[0]);
        var mate = Engine(clients[1]);
        var other = Engine(clients[2]);
        var mic = hud.transform.parent!.GetComponentInChildren<HUDMpMuteMyself>()!;
        bed.PumpFor(50);

        // The mate's own client taps his microphone toggle.
        ActionManager.Instance = mate;
        // The clients share the static player data and ActionManager.Instance, so both are pointed
        // at the mate to make the toggle act as his.
        Data.Player.PlayerID = "mate";
        mic.OnMute();
        bed.Pump(() => voice.SelfMutedPlayers.ContainsKey("mate"), "the mute reaches the game");
        Assert.Equal(new Color(1, 0, 0, 1), MpHud.SoundOffColor(mateCard));
        Assert.True(mateCard._muteHimself && mateCard.SoundOff!.activeSelf && !mateCard.SoundOn!.activeSelf);

        // Another player's client names the mate: only its own card changes.
        other.GetComponent<PhotonView>()!.RPC("ReceiveMuteMySelfInGame", RpcTarget.Others, "mate", false);
        bed.Pump(() => voice.SelfMutedPlayers.ContainsKey("other"), "the other player's call arrives");
        // The call named "mate" with false, but it was stored under its sender, "other". Had the
        // argument been followed, the mate's entry would have turned false and his card white.
        Assert.True(voice.SelfMutedPlayers["mate"] && !voice.SelfMutedPlayers["other"]);
        Assert.Equal(new Color(1, 0, 0, 1), MpHud.SoundOffColor(mateCard));
        Assert.Equal(Color.white, MpHud.SoundOffColor(otherCard));
        Assert.Contains(scene.Log, l => l.Type == LogType.Warning && l.Text.Contains("names mate"));

        // The second tap on the same toggle reverses the first, this time sent by the mate
        // himself, so his entry may change.
        mic.OnMute();
        bed.Pump(() => !voice.SelfMutedPlayers["mate"], "the unmute arrives");
        Assert.Equal(Color.white, MpHud.SoundOffColor(mateCard));
    }

    [Fact]
    public void With_every_player_muted_here_a_self_mute_changes_no_card_and_is_not_stored()
    {
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2, PublishUserId = true }, "game", "mate");
        var hud = MpHud.Build(withVoice: true);
        var voice = MultiplayerManager.Instance.CurrentMatch!.VoiceControl!;
        Data.Player.Settings.MP_Mute_All = true;
        hud.AddTeammate(MpHud.Body("mate", "Mate"), 0);
        Engine(clients[0]);
        var mate = Engine(clients[1]);
        bed.PumpFor(50);

        mate.GetComponent<PhotonView>()!.RPC("ReceiveMuteMySelfInGame", RpcTarget.Others, "mate", true);
        // Nothing is supposed to happen, so there is no condition to wait for. The fixed stretch
        // gives the call time to arrive; with too short a one the test would pass without proving
        // anything.
        bed.PumpFor(300);

        Assert.Empty(voice.SelfMutedPlayers);
        Assert.False(hud.InstantiatedHUDMpProfiles[0]._muteHimself);
    }

    [Fact]
    public void A_teammate_who_leaves_the_room_shows_Disconnected_until_he_comes_back()
    {
        PhotonNetwork.AuthValues = new AuthenticationValues("game") { Token = RoomTestBed.Token("game") };
        PhotonNetwork.ConnectUsingSettings(bed.Settings);
        bed.Pump(() => PhotonNetwork.NetworkClientState == ClientState.ConnectedToMasterServer, "the game connects");
        // PlayerTtl keeps the place of a player who left for 60 seconds (60000 ms), which is what
        // makes the later RejoinRoom possible.
        PhotonNetwork.CreateRoom("heist", new RoomOptions { MaxPlayers = 2, PublishUserId = true, PlayerTtl = 60000 });
        bed.Pump(() => PhotonNetwork.InRoom, "the game creates the room");
        var mate = bed.Connect("mate");
        mate.JoinRoom("heist");
        bed.Pump(() => PhotonNetwork.CurrentRoom!.PlayerCount == 2, "the mate joins");
        var hud = MpHud.Build(withVoice: false);
        hud.AddTeammate(MpHud.Body("mate", "Mate"), 0);
        bed.PumpFor(50);
        var card = hud.InstantiatedHUDMpProfiles[0];

        mate.LeaveRoom();
        bed.Pump(() => !card.IsActive(), "the leave reaches the card");
        Assert.Equal("Disconnected", card.PlayerName!.text);

        // Leaving a room takes the client back to the master server, and the rejoin can only be
        // sent once it has arrived there.
        bed.Pump(() => mate.State == ClientState.ConnectedToMasterServer, "the mate is back on the master server");
        mate.RejoinRoom("heist");
        bed.Pump(() => card.IsActive(), "the return reaches the card");
        Assert.Equal("Mate", card.PlayerName.text);
        // These values are static and would otherwise carry over into later tests.
        PhotonNetwork.AuthValues = null;
    }
}
