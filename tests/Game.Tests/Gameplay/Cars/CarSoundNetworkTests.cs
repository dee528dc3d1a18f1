/*
 * Connects the game and a second client to a local room server, then drives a van along its
 * arrival clip and compares the sounds the second client is told about. The game creates the room
 * first and so is its master. Two objects carry views with the same id, one for each client, which
 * is how a call made on the master's trigger engine lands in OtherPlayer. Pump keeps network and
 * scene moving until a condition holds.
 */
using System.Numerics;
using Engine;
using Game.Tests.Multiplayer;
using Platform.Rooms;
using static Game.Tests.Multiplayer.RoomBed;

namespace Game.Tests.Cars;

/// <summary>The master's car sounds reaching another player of the match through the trigger engine's view.</summary>
public sealed class CarSoundNetworkTests
{
    /// <summary>Stands in for the other player's trigger engine: records the car sounds it is told.</summary>
    sealed class OtherPlayer : Behaviour
    {
        /// <summary>
        /// Calls are kept in order of arrival, since the test compares the sequence as well as the
        /// content.
        /// </summary>
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Remote calls are matched by method name and arguments, so this name and its two strings
        /// must stay equal to what the sender uses.
        /// </summary>
        [PunRPC]
        void PlayCarSound(string car, string sound) => Calls.Add($"play {sound} on {car}");

        [PunRPC]
        void StopCarSound(string car, string sound) => Calls.Add($"stop {sound} on {car}");
    }

    [Fact]
    public void The_other_player_hears_the_masters_audio_sequence_of_a_van_on_its_route()
    {
        using var bed = new RoomBed();
        PhotonNetwork.ConnectUsingSettings(new AppSettings
        {
            FixedRegion = "eu", AppVersion = "1.0", Server = "127.0.0.1", Port = bed.Host.Port,
            AppIdRealtime = PhotonServerSettingsHelper.GetServerSettings().AppIdRealtime,
        });
        Pump(() => PhotonNetwork.IsConnectedAndReady, "the game connects");
        PhotonNetwork.CreateRoom("match", new RoomOptions { MaxPlayers = 2 });
        Pump(() => PhotonNetwork.InRoom, "the master creates the room");
        var peer = bed.Peer("other");
        peer.JoinRoom("match");
        Pump(() => peer.InRoom && PhotonNetwork.CurrentRoom!.PlayerCount == 2, "the other player joins");
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        var master = new GameObject("ActionManager");
        master.AddComponent<PhotonView>().ViewID = ActionManager.SceneViewId;
        ActionManager.Instance = master.AddComponent<ActionManager>();
        var otherView = new GameObject("ActionManager of other").AddComponent<PhotonView>();
        // Binding the view to the peer makes it receive as the second player; without this it
        // would belong to the game's own connection.
        otherView.Client = peer;
        otherView.ViewID = ActionManager.SceneViewId;
        var other = otherView.gameObject.AddComponent<OtherPlayer>();

        Tags.Add("Cover");
        new GameObject("Audio").AddComponent<SceneAudioItems>();
        var van = GameObject.Instantiate(Resources.Load<GameObject>("Cars/SWAT_Van")!, Vector3.Zero, Quaternion.Identity);
        van.name = "SWAT_Van_01";
        var animator = van.GetComponent<Engine.Animation.Animator>()!;
        // The controller is instantiated, so the van works on its own copy and not on the loaded
        // resource.
        animator.runtimeAnimatorController = GameObject.Instantiate(Resources.Load<Engine.Animation.AnimatorController>("MissionManager/CarAnimator_Scene_Bank_Modern_01")!);
        van.GetComponent<CarSplineController>()!.Clip = animator.runtimeAnimatorController!.animationClips.Single(c => c.name == "Van_Arrive_Front");
        // The van is listed as a mission car under the name that the expected calls carry.
        MissionManager.Cars = [van.GetComponent<CarSplineController>()!];

        Pump(() => van.GetComponent<CarAudioEffects>()!._sequenceFinished, "the van's route ends");
        // The route can end before the last messages have crossed the room, so the test waits for
        // nine calls. The full comparison below then checks their content and order.
        Pump(() => other.Calls.Count >= 9, "the other player hears the sequence");

        string[] heard =
        [
            "play PoliceSiren1", "play CarSWATEngineDriving", "play TireScreech", "stop PoliceSiren1", "play PoliceSirenDiesDown",
            "stop CarSWATEngineDriving", "stop CarEngineDriving", "play CarSWATEngineIdle", "play CarEngineShutDown",
        ];
        Assert.Equal(heard.Select(h => h + " on SWAT_Van_01"), other.Calls);
        // Both values are static, so they are cleared for the tests that follow.
        MultiplayerManager.Instance.CurrentMatch = null;
        MissionManager.Cars = null;
    }
}
