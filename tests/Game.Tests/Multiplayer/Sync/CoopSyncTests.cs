using System.Numerics;
using Engine;
using Engine.Toolkit.Pooling;
using Game.Tests.Scene;
using Platform.Rooms;
using Platform.Tests.Rooms;
using Status = Enumerations.ActionStatus;
using ObjectiveStatus = Enumerations.ObjectiveStatus;

namespace Game.Tests.Multiplayer;

/// <summary>
/// The co-op mission snapshot between players of one room on a local room server: what the master sends is what a
/// player who comes back ends up with, only the master's snapshot is taken, and the enemies stay with a new master.
/// All clients share this process's mission, so the master's state is recorded at sending and the receiver's state
/// is wiped before the snapshot arrives, as a rejoining player's would be.
/// </summary>
public sealed class CoopSyncTests : IDisposable
{
    const string Kind = "Character_Swat_Heavy#";
    const float Frame = 1f / 30f;
    readonly MatchInRoom room = new();

    RoomTestBed bed => room.Bed;

    SceneFixture fixture => room.Scene;

    MPMatch match => room.Match;

    public void Dispose()
    {
        ResourceManager.AllCopsEnemyAiNew.Clear();
        ResourceManager.ShootOutStarted = false;
        MissionManager.Objectives = null;
        ActionManager.Triggers = [];
        Control3dButtons.AllButtons.Clear();
        Data.Player.PlayerID = null;
        ResourceManager.PlayerGameObject = null;
        room.Dispose();
    }

    internal static SyncGameState Sync(RoomClient client, string name)
    {
        var view = new GameObject(name).AddComponent<PhotonView>();
        view.Client = client;
        view.ViewID = SyncGameState.SceneViewId;
        return view.gameObject.AddComponent<SyncGameState>();
    }

    // Two waves of the shipped heavy SWAT (two and three types) and the pools a mission scene would have preloaded.
    static void Waves()
    {
        var waves = new GameObject("EnemyWaveController").AddComponent<EnemyWaveController>();
        static WaveEnemyType Heavy() => new() { Name = Enumerations.EnemyType.Swat_Heavy, Count = 4 };
        waves.Waves =
        [
            new EnemyWaveNew { WaveTypeEnemy = [Heavy(), Heavy()], KilledEnemiesCount = [3, 0] },
            new EnemyWaveNew { WaveTypeEnemy = [Heavy(), Heavy(), Heavy()], KilledEnemiesCount = [1, 2, 0] },
        ];
        ResourceManager.EnemyWaveControllerScript = waves;
        var misc = PoolManager.Create("Misc");
        ResourceManager.AddToPool(misc, Resources.Load<GameObject>("Enemies/" + Kind)!.transform, 0, true, 4);
        ResourceManager.AddToPool(misc, Resources.Load<GameObject>("Props/Props_Drill")!.transform, 0, true, 2);
        ResourceManager.Pool_Miscellaneous = misc;
    }

    static Drill3DButton DrillButton()
    {
        var button = new GameObject("Drill button").AddComponent<Drill3DButton>();
        button.PhotonID = 105;
        Control3dButtons.AllButtons.Add(button);
        return button;
    }

    // The state a snapshot carries, read the same way on the master and on the receiver.
    sealed record MissionRecord(string Enemy, int Health, int Behaviour, string Objectives, (Status, float, bool) Drill, string Triggers,
        string Waves, bool ShootOut);

    static MissionRecord Record(Drill3DButton button)
    {
        var enemy = Assert.Single(ResourceManager.AllCopsEnemyAiNew);
        var objectives = string.Join(", ", MissionManager.Objectives!.Select(o => o.Status + ":" + (o is ObjectiveKillXEnemies kill ? kill.CurrentCount : MathF.Truncate(o.Duration))));
        return new MissionRecord(enemy.name + "@" + enemy.PhotonViewEnemy!.ViewID, (int)enemy.BaseControl!.GetCurrentHealth(), (int)enemy.CurrentBehaviour, objectives,
            (button.ActionStatus, MathF.Truncate(MathF.Abs(button.CurrentDuration)), button.DrillHalted),
            string.Join(", ", ActionManager.Triggers.Select(t => t.Disabled + "/" + t.AllActionsStarted)), KillCountText.Write(ResourceManager.EnemyWaveControllerScript),
            ResourceManager.ShootOutStarted);
    }

    // A room of the master and the rejoiner, whose copy runs the waves and spawns enemies by the master's word.
    (RoomClient[] Clients, EnemyInstantiate Enemies) RejoinersRoomWithSpawner()
    {
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "master", "rejoiner");
        Data.Player.PlayerID = "rejoiner";
        Waves();
        var spawner = new GameObject("EnemyInstantiate").AddComponent<PhotonView>();
        spawner.Client = clients[1];
        spawner.ViewID = 810;
        return (clients, spawner.gameObject.AddComponent<EnemyInstantiate>());
    }

    [Fact]
    public void A_rejoining_player_ends_with_the_masters_mission_and_keeps_it_through_ten_seconds_of_play()
    {
        var (clients, enemies) = RejoinersRoomWithSpawner();
        var master = Sync(clients[0], "SyncGameState of the master");
        var rejoiner = Sync(clients[1], "SyncGameState of the rejoiner");
        EngineSandbox.Tick(1, 0.02f);

        // The master's mission: a wave enemy at 37.9 % health, objectives, a drill jammed after 12.7 s, triggers, kills, the shoot-out.
        var enemy = enemies.InstantiateEnemyOnClient(0, 1, 4, clients[0].LocalActorNumber * 1000 + 7, new Vector3(3f, 0f, 4f), -1)!;
        enemy.BaseControl!.SetHealthOnReconnect((short)(enemy.Parameters.Basic.Health * 0.379f));
        enemy.CurrentBehaviour = EnemyAIControl.BehaviourType.Assault;
        MissionManager.Objectives =
        [
            new MissionObjective("OBJ_Enter", "Enter") { Status = ObjectiveStatus.Completed },
            new ObjectiveWait("OBJ_Wait", "Wait") { Status = ObjectiveStatus.Active, Duration = 10.6f },
            new ObjectiveKillXEnemies("OBJ_Kill", "Kill") { Status = ObjectiveStatus.Active, CurrentCount = 4 },
        ];
        var button = DrillButton();
        button.MountDrill();
        button.MountedDrill!.CurrentDuration = 12.7f;
        button.MountedDrill.JammDrill();
        button.ActionStatus = Status.Ready;
        button.CurrentDuration = 12.7f;
        ActionManager.Triggers = [new CustomEventTrigger { Disabled = true, AllActionsStarted = true }, new CustomEventTrigger()];
        ResourceManager.ShootOutStarted = true;
        EngineSandbox.Tick(300, Frame);
        Assert.Equal(-12, SyncGameState.ButtonDuration(button));
        var sent = Record(button);
        var sentPosition = enemy.transform.position;
        Assert.Equal("3%0#1%2%0", sent.Waves);

        master.SendState("rejoiner");
        // The rejoiner's own mission is behind: objectives not begun, no drill, triggers armed, no kills, no shoot-out.
        foreach (var objective in MissionManager.Objectives)
            objective.Status = ObjectiveStatus.NotActive;
        button.ResetDriller()!.gameObject.SetActive(false);
        button.CurrentDuration = 0;
        ActionManager.Triggers = [new CustomEventTrigger(), new CustomEventTrigger()];
        foreach (var wave in ResourceManager.EnemyWaveControllerScript!.Waves)
            wave.KilledEnemiesCount = [.. wave.KilledEnemiesCount.Select(_ => 0)];
        ResourceManager.ShootOutStarted = false;
        bed.Pump(() => fixture.Log.Any(l => l.Text.Contains("\tSetMissionState end")), "the snapshot is applied");

        var copy = Assert.Single(ResourceManager.AllCopsEnemyAiNew);
        Assert.NotSame(enemy, copy);
        Assert.Same(clients[1], copy.PhotonViewEnemy!.Client);
        Assert.True(Vector3.Distance(sentPosition, copy.transform.position) < 0.5f);
        var max = copy.Parameters.Basic.Health;
        var applied = Record(button);
        Assert.Equal(sent with { Health = (int)(max * (int)(sent.Health * 100f / max) / 100f) }, applied);
        Assert.Equal("Completed:0, Active:10, Active:4", applied.Objectives);
        Assert.Equal("True/True, False/False", applied.Triggers);

        // Ten seconds of play later the jammed drill has not moved on and the snapshot's state still holds.
        EngineSandbox.Tick(300, Frame);
        Assert.Equal(applied, Record(button));
    }

    // The announcement of a spawn the master has already done away with comes in the same packet as the snapshot, just
    // ahead of it: the copy it makes joins the live list only in its first update, after the wipe. The snapshot names
    // the master's enemies alone, so that copy goes and stays gone.
    [Fact]
    public void A_copy_of_an_enemy_the_master_no_longer_has_does_not_outlive_the_snapshot()
    {
        var (clients, enemies) = RejoinersRoomWithSpawner();
        var mastersSpawner = new GameObject("EnemyInstantiate of the master").AddComponent<PhotonView>();
        mastersSpawner.Client = clients[0];
        mastersSpawner.ViewID = 810;
        var master = Sync(clients[0], "SyncGameState of the master");
        Sync(clients[1], "SyncGameState of the rejoiner");
        EngineSandbox.Tick(1, 0.02f);
        var kept = enemies.InstantiateEnemyOnClient(0, 1, 4, clients[0].LocalActorNumber * 1000 + 7, new Vector3(3f, 0f, 4f), -1)!;
        EngineSandbox.Tick(2, Frame);
        Assert.Equal([kept], ResourceManager.AllCopsEnemyAiNew);

        mastersSpawner.RPC(nameof(EnemyInstantiate.InstantiateEnemyOnClient), RpcTarget.Others, 0, 0, 2, clients[0].LocalActorNumber * 1000 + 8, new Vector3(6f, 0f, 4f), -1);
        master.SendState("rejoiner");
        bed.Pump(() => fixture.Log.Any(l => l.Text.Contains("\tSetMissionState end")), "the snapshot is applied");
        EngineSandbox.Tick(30, Frame);

        var copy = Assert.Single(ResourceManager.AllCopsEnemyAiNew);
        Assert.Equal(kept.name, copy.name);
        Assert.Equal([copy], GameObject.FindObjectsOfType<EnemyAi_Container>());
    }

    // He began placing the drill while his link was down and comes back while the master places it: the master's
    // snapshot alone decides the button, so his drill starts with the master's, not with his own earlier placing.
    [Fact]
    public void A_player_who_began_placing_the_drill_offline_runs_the_masters_drill_after_he_rejoins()
    {
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3, PlayerTtl = 5000, CleanupCacheOnLeave = false }, "master", "rejoiner");
        var (boss, rejoiner) = (clients[0], clients[1]);
        Data.Player.PlayerID = "rejoiner";
        Waves();
        var player = new GameObject("Player");
        player.AddComponent<PhotonView>().ViewID = rejoiner.LocalActorNumber * 1000 + 1;
        ResourceManager.PlayerGameObject = player;
        var button = DrillButton();
        button.ActionDuration = 60f;
        var view = button.gameObject.AddComponent<PhotonView>();
        view.Client = rejoiner;
        view.ViewID = button.PhotonID;
        button.ButtonPhotonView = view;
        // The master's side of the button and of the sync, as its own copy would send them.
        var masterButton = new GameObject("Drill button of the master").AddComponent<PhotonView>();
        masterButton.Client = boss;
        masterButton.ViewID = button.PhotonID;
        masterButton.gameObject.AddComponent<Drill3DButton>();
        var master = Sync(boss, "SyncGameState of the master");
        Sync(rejoiner, "SyncGameState of the rejoiner");
        EngineSandbox.Tick(1, Frame);
        button.ActionStatus = Status.Ready;
        EngineSandbox.Tick(2, Frame);

        rejoiner.CutLink();
        button.TappedOn();
        EngineSandbox.Tick(30, Frame);
        Assert.Equal(Status.Placing, button.ActionStatus);
        rejoiner.RestoreLink();
        Assert.True(rejoiner.ReconnectAndRejoin());
        bed.Pump(() => rejoiner.InRoom, "the player is back in the room");

        masterButton.RPC("SetOwner", RpcTarget.Others, boss.LocalActorNumber.ToString(), boss.ServerTimestamp);
        masterButton.RPC(nameof(New3dButtons.OnStateChanged), RpcTarget.Others, (int)Status.Placing);
        master.SendState("rejoiner");
        bed.PumpRoomTimeOnly(() => fixture.Log.Any(l => l.Text.Contains("\tSetMissionState end")), "the snapshot is applied");
        // His own placing would have ended by now.
        EngineSandbox.Tick(60, Frame);

        var started = Time.time;
        masterButton.RPC(nameof(New3dButtons.StartActionOnServer), RpcTarget.Others);
        masterButton.RPC(nameof(New3dButtons.OnStateChanged), RpcTarget.Others, (int)Status.InProgress);
        bed.PumpRoomTimeOnly(() => button.ActionStatus == Status.InProgress && button.MountedDrill.Exists(), "the master's drill starts here");
        EngineSandbox.Tick(90, Frame);

        var masters = Time.time - started;
        Assert.InRange(button.CurrentDuration, masters - Frame, masters + Frame);
        Assert.InRange(button.MountedDrill!.CurrentDuration, masters - Frame, masters + Frame);
        Assert.Single(GameObject.FindObjectsOfType<Drill>());
    }

    [Fact]
    public void The_offered_operations_spawn_the_buffered_enemies_once_and_find_the_characters_by_view_id()
    {
        // The master's side, which spawns for itself, as a mission without a match does.
        MultiplayerManager.Instance.CurrentMatch = null;
        var sync = new GameObject("SyncGameState").AddComponent<SyncGameState>();
        Waves();
        var spawner = new GameObject("EnemyInstantiate").AddComponent<EnemyInstantiate>();
        ResourceManager.EnemyInstanitateScript = spawner;
        spawner.EnemyToInstantiateBuffer = [(0, 0, 0), (1, 1, 2)];
        var spawnPoint = new GameObject("Spawn").AddComponent<Cover>();
        foreach (var wave in ResourceManager.EnemyWaveControllerScript!.Waves)
            foreach (var kind in wave.WaveTypeEnemy)
                kind.SpawnPoint = spawnPoint;
        EngineSandbox.Tick(1, Frame);

        sync.InstanitateEnemiesFromBuffer();
        EngineSandbox.Tick(1, Frame);
        Assert.Empty(spawner.EnemyToInstantiateBuffer);
        Assert.Equal(2, ResourceManager.AllCopsEnemyAiNew.Count);
        var enemy = ResourceManager.AllCopsEnemyAiNew[0];
        enemy.BaseControl!.IsDiedLocaly = true;
        sync.ResetDeadEnemiesLocaly();
        Assert.False(enemy.BaseControl.IsDiedLocaly);

        var player = new GameObject("Player");
        player.AddComponent<PhotonView>().ViewID = 1001;
        ResourceManager.PlayerGameObject = player;
        var friend = new GameObject("Friend").AddComponent<GetCharacterPosition>();
        ResourceManager.PlayersPositions[2001] = friend;
        Assert.Equal((player, null), (sync.FindPlayer(1001), sync.FindPlayer(2001)));
        Assert.Equal((friend.gameObject, null), (sync.FindCompanion(2001), sync.FindCompanion(1001)));
        ResourceManager.PlayerGameObject = null;
        ResourceManager.EnemyInstanitateScript = null;
    }

    [Fact]
    public void Only_the_masters_snapshot_is_taken_and_only_by_its_target()
    {
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3, PlayerTtl = 5000, CleanupCacheOnLeave = false }, "former", "boss", "third");
        var (former, boss) = (clients[0], clients[1]);
        Data.Player.PlayerID = "former";
        var formerSync = Sync(former, "SyncGameState of the former master");
        var bossSync = Sync(boss, "SyncGameState of the new master");
        EngineSandbox.Tick(1, 0.02f);

        // The master drops out and comes back: the role has moved to the next player.
        former.SimulateConnectionLoss();
        bed.Pump(() => boss.IsMasterClient, "the master role moves");
        Assert.True(former.ReconnectAndRejoin());
        bed.Pump(() => former.InRoom && !boss.CurrentRoom!.GetPlayer(former.LocalPlayer.ActorNumber)!.IsInactive, "the former master is back");

        ResourceManager.ShootOutStarted = false;
        formerSync.SendState(SyncGameState.EveryReceiver);
        bed.Pump(() => fixture.Log.Any(l => l.Text.Contains("\"SetMissionState\" from player") && l.Text.Contains("not the master")), "the resend is refused");
        Assert.DoesNotContain(fixture.Log, l => l.Text.Contains("\tSetMissionState end"));

        ResourceManager.ShootOutStarted = true;
        bossSync.SendState("third");
        bossSync.SendState("former");
        ResourceManager.ShootOutStarted = false;
        bed.Pump(() => fixture.Log.Any(l => l.Text.Contains("\tSetMissionState end")), "the new master's snapshot arrives");
        bed.PumpFor(100);
        Assert.True(ResourceManager.ShootOutStarted);
        Assert.Single(fixture.Log, l => l.Text.Contains("\tSetMissionState end"));
    }

    [Fact]
    public void After_a_master_switch_a_player_hands_the_enemies_to_the_new_master_and_the_old_one_does_not_get_them_back()
    {
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3, PlayerTtl = 5000 }, "old", "new", "third");
        var (old, next, third) = (clients[0], clients[1], clients[2]);
        var enemy = EngineObject.Instantiate(Resources.Load<GameObject>("Enemies/" + Kind)!).GetComponent<EnemyAi_Container>()!;
        var view = enemy.PhotonViewEnemy!;
        view.Client = third;
        view.ViewID = old.LocalActorNumber * 1000 + 3;
        ResourceManager.AllCopsEnemyAiNew.Add(enemy);
        enemy.BaseControl!.IsDiedLocaly = true;
        var sync = Sync(third, "SyncGameState of the third");
        EngineSandbox.Tick(1, 0.02f);

        old.SimulateConnectionLoss();
        bed.Pump(() => third.CurrentRoom!.MasterClientId == next.LocalActorNumber, "the master role moves");
        sync.TransferOwnership(next.LocalActorNumber);
        bed.Pump(() => view.OwnerActorNr == next.LocalActorNumber, "the room records the handover");
        Assert.False(enemy.BaseControl.IsDiedLocaly);

        // Back in the room, the old master does not get his enemies back.
        Assert.True(old.ReconnectAndRejoin());
        bed.Pump(() => old.InRoom, "the old master is back");
        bed.PumpFor(200);
        Assert.Equal(next.LocalActorNumber, view.OwnerActorNr);
        Assert.Equal(next.LocalActorNumber, third.Views.ControllerActor(view));
    }

    [Theory]
    [InlineData("3%0#1%2%0", new[] { 3 }, new[] { 1, 2, 0 })]
    [InlineData("2%1", new[] { 2 }, new[] { 7, 7, 7 })]
    [InlineData("x%4#5%5%5%5#9", new[] { 0 }, new[] { 5, 5, 5 })]
    [InlineData("", new[] { 7 }, new[] { 7, 7, 7 })]
    public void Kill_counts_are_read_into_the_waves_and_types_that_exist(string text, int[] first, int[] second)
    {
        var waves = new GameObject("Waves").AddComponent<EnemyWaveController>();
        waves.Waves = [new EnemyWaveNew { KilledEnemiesCount = [7] }, new EnemyWaveNew { KilledEnemiesCount = [7, 7, 7] }];
        KillCountText.Read(text, waves);
        Assert.Equal([first, second], waves.Waves.Select(w => w.KilledEnemiesCount.ToArray()));
    }
}
