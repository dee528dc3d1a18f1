/*
 * Plays several clients of one room inside a single process and checks which remote calls reach an
 * enemy's copy and what they do there. Views with the same ViewID on different clients are the
 * sides of one object, and a call sent on one side reaches the others only while the test bed is
 * pumped. Hence the tests wait with bed.Pump for a visible effect before they assert, and pump on
 * with PumpFor where something must not happen. The first test drives a copy with bare sending
 * views, the second makes this process's own PhotonNetwork the master, and the third records the
 * master's calls in a CopyProbe.
 */
using System.Numerics;
using Engine;
using Engine.Toolkit.Pooling;
using Game.Tests.Multiplayer;
using Game.Tests.Scene;
using Platform.Rooms;
using Platform.Tests.Rooms;

namespace Game.Tests.Enemies;

/// <summary>
/// A shipped enemy between players of one room on a local room server: the player's copy is made and driven only by
/// the master's calls (a third player's are refused), and dies once.
/// </summary>
public sealed class EnemyNetworkTests : IDisposable
{
    const string Kind = "Character_Swat_Heavy#";
    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with a room bed, scene and match of
    /// its own, which Dispose closes.
    /// </summary>
    readonly MatchInRoom room = new();

    RoomTestBed bed => room.Bed;

    SceneFixture fixture => room.Scene;

    MPMatch match => room.Match;

    public void Dispose() => room.Dispose();

    /// <summary>
    /// The client is set before the id, so that the id is taken among that client's views. Two
    /// clients can then hold the same id, which makes their views two sides of one object.
    /// </summary>
    static PhotonView View(RoomClient client, string name, int id)
    {
        var view = new GameObject(name).AddComponent<PhotonView>();
        view.Client = client;
        view.ViewID = id;
        return view;
    }

    // The wave the document's kind belongs to, and the pool the scene build would have preloaded for it.
    internal static void OneWave(Enumerations.EnemyType type = Enumerations.EnemyType.Swat_Heavy, string kind = Kind)
    {
        var waves = new GameObject("EnemyWaveController").AddComponent<EnemyWaveController>();
        // With one wave holding one type and one enemy, the indices 0, 0, 0 name the only spawn
        // there is. KilledEnemiesCount has one counter for each type, here starting at 0.
        waves.Waves = [new EnemyWaveNew { WaveTypeEnemy = [new WaveEnemyType { Name = type, Count = 1 }], KilledEnemiesCount = [0] }];
        ResourceManager.EnemyWaveControllerScript = waves;
        var misc = PoolManager.Create("Misc");
        ResourceManager.AddToPool(misc, Resources.Load<GameObject>("Enemies/" + kind)!.transform, 0, true, 4);
        ResourceManager.Pool_Miscellaneous = misc;
    }

    /// <summary>
    /// The drill is not a child of the holder; it is reached through the button below it. A null
    /// safe gives a holder that looks the same but is no safe, which the drill calls must pass
    /// over.
    /// </summary>
    static Drill MountedDrill(GameObject holder, SmallSafe? safe)
    {
        var button = new GameObject("Drill button").AddComponent<Drill3DButton>();
        button.transform.SetParent(holder.transform, false);
        button.Safe = safe;
        return button.MountedDrill = new GameObject("Drill").AddComponent<Drill>();
    }

    [Fact]
    public void The_copy_is_made_and_driven_by_the_master_only_and_dies_once()
    {
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "master", "player", "cheat");
        OneWave();
        // Three views share the id 810, but only the player's object carries EnemyInstantiate, so
        // the calls of the other two end up at this spawner.
        var spawnerView = View(clients[1], "EnemyInstantiate", 810);
        var spawner = spawnerView.gameObject.AddComponent<EnemyInstantiate>();
        var master = View(clients[0], "EnemyInstantiate of the master", 810);
        var cheat = View(clients[2], "EnemyInstantiate of the cheat", 810);
        // For actor number 1 this gives 1001. The third player announces the id 5 higher, so a
        // copy wrongly made for it could be told from the master's.
        var enemyId = clients[0].LocalActorNumber * 1000 + 1;
        EngineSandbox.Tick(1, 0.02f);

        // The player's own schedule reaches the spawn, then the master's announcement pairs with it.
        spawner.InstantiateNewEnemy(0, 0, 0);
        Assert.Equal([(0, 0, 0)], spawner.EnemyToInstantiateBuffer);
        // The refused announcement is sent first and names the same spawn: if it were accepted, it
        // would use up the waiting entry meant for the master's.
        cheat.RPC("InstantiateEnemyOnClient", RpcTarget.Others, 0, 0, 0, enemyId + 5, new Vector3(1f, 0f, 1f), -1);
        master.RPC("InstantiateEnemyOnClient", RpcTarget.Others, 0, 0, 0, enemyId, new Vector3(3f, 0f, 4f), -1);
        bed.Pump(() => clients[1].Views.Find(enemyId) is not null, "the master's copy arrives");
        // The pairing takes the entry out of the buffer; one left behind could be matched a second
        // time.
        Assert.Empty(spawner.EnemyToInstantiateBuffer);
        Assert.Null(clients[1].Views.Find(enemyId + 5));
        var copy = clients[1].Views.Find(enemyId)!.GetComponent<EnemyAi_Container>()!;
        Assert.Equal("Enemy W:0, T:0-SN:0", copy.name);

        // An id that is already a view's never takes it over.
        Assert.Null(spawner.InstantiateEnemyOnClient(0, 0, 1, enemyId, Vector3.Zero, -1));
        Assert.Same(copy.PhotonViewEnemy, clients[1].Views.Find(enemyId));

        // These two are bare views without an enemy on them. They serve only to send calls under
        // the copy's id, one as the master and one as the third player.
        var masterEnemy = View(clients[0], "Enemy of the master", enemyId);
        var cheatEnemy = View(clients[2], "Enemy of the cheat", enemyId);
        var target = new GameObject("Friend").AddComponent<GetCharacterPosition>();
        // 7 is the id that SetTarget sends below; the copy finds its target in this table by it.
        ResourceManager.PlayersPositions[7] = target;
        // A single shot fires one bullet and stops, however long the copy goes on.
        masterEnemy.RPC("ShootOneBulletEnemy", RpcTarget.Others);
        bed.Pump(() => copy.CurrentWeapon!.ShootCounter >= 1, "the copy fires");
        bed.PumpFor(300);
        Assert.Equal(1, copy.CurrentWeapon!.ShootCounter);
        masterEnemy.RPC("StartReload", RpcTarget.Others);
        bed.Pump(() => copy.CurrentWeapon.StartReloading, "the copy reloads the shot bullet");

        // A drill stop names a safe or a vault; no other object is looked up by the name.
        var safe = new GameObject("Safe_Drilled").AddComponent<SmallSafe>();
        var drilled = MountedDrill(safe.gameObject, safe);
        var decoy = MountedDrill(new GameObject("Decoy"), null);
        // The decoy is named first. Calls of one sender arrive in order, so once the safe's drill
        // is being stopped, the decoy's call has been dealt with too.
        masterEnemy.RPC("DismountDrill", RpcTarget.Others, "Decoy");
        masterEnemy.RPC("DismountDrill", RpcTarget.Others, "Safe_Drilled");
        bed.Pump(() => drilled.StoppingInProgress, "the drill on the safe is being stopped");
        Assert.False(decoy.StoppingInProgress);
        // A restart names the safe or vault the same way.
        decoy.StoppingInProgress = true;
        var actions = new GameObject("ActionManager").AddComponent<ActionManager>();
        actions.ContinueDrill("Decoy");
        actions.ContinueDrill("Safe_Drilled");
        // ContinueDrill lowers the flag on the drill it finds. The safe's goes from true to false,
        // while the decoy's, raised by hand just before, must stay true.
        Assert.Equal((false, true), (drilled.StoppingInProgress, decoy.StoppingInProgress));

        // The third player goes first, while the copy is still untouched, so any call that slipped
        // through would show. The master then sends the very same calls, which proves that it is
        // the sender and not the content that is refused.
        foreach (var sender in new[] { cheatEnemy, masterEnemy })
        {
            sender.RPC("SetAimState", RpcTarget.Others, (int)EnemyEnumerations.AimMode.AimOnTarget);
            sender.RPC("SetTarget", RpcTarget.Others, (short)7);
            // The id -1 belongs to no entry in the table and must leave the target set by 7 in
            // place, as the assertion after the death expects.
            sender.RPC("SetTarget", RpcTarget.Others, (short)-1);
            sender.RPC("Die", RpcTarget.Others, null, 5000, Vector3.UnitX, (short)-1, false);
            sender.RPC("Die", RpcTarget.Others, null, 5000, Vector3.UnitX, (short)-1, false);
            if (sender == cheatEnemy)
            {
                // A refused call changes nothing on the copy, so the logged warnings are what
                // shows that these calls have arrived and were turned down.
                bed.Pump(() => fixture.Log.Count(l => l.Type == LogType.Warning) >= 5, "the cheat's calls are refused");
                Assert.Equal((EnemyEnumerations.AimMode.None, null, false), (copy.SensoryData.CurrentAimMode, copy.SensoryData.TargetPosition, copy.SensoryData.IsDead));
            }
        }
        bed.Pump(() => copy.SensoryData.IsDead, "the master's death order arrives");
        Assert.Equal((EnemyEnumerations.AimMode.AimOnTarget, target), (copy.SensoryData.CurrentAimMode, copy.SensoryData.TargetPosition));
        // The master's order to die was sent twice, yet the wave counts one kill.
        Assert.Equal(1, ResourceManager.EnemyWaveControllerScript!.Waves[0].KilledEnemiesCount[0]);
    }

    [Fact]
    public void A_death_the_master_decides_reaches_the_other_players_copy_and_each_side_counts_it_once()
    {
        // This process's client is the master, as the game's own is when it decides a death.
        PhotonNetwork.AuthValues = new AuthenticationValues("master") { Token = RoomTestBed.Token("master") };
        PhotonNetwork.ConnectUsingSettings(bed.Settings);
        try
        {
            // Connecting, creating and joining finish some time after they are asked for. Each
            // step is awaited because the next needs it: no room without a connection, and nothing
            // to join before the room exists.
            bed.Pump(() => PhotonNetwork.NetworkClientState == ClientState.ConnectedToMasterServer, "the master connects");
            PhotonNetwork.CreateRoom("heist", new RoomOptions { MaxPlayers = 2 });
            bed.Pump(() => PhotonNetwork.InRoom, "the master creates the room");
            var player = bed.Connect("player");
            player.JoinRoom("heist");
            bed.Pump(() => player.InRoom && PhotonNetwork.CurrentRoom!.PlayerCount == 2, "the player joins");
            OneWave();
            var id = PhotonNetwork.LocalPlayer.ActorNumber * 1000 + 2;
            // Instantiates the same kind once for each client under one id, so the two objects are
            // the master's enemy and the player's copy of it.
            EnemyAi_Container Enemy(RoomClient client)
            {
                var enemy = EngineObject.Instantiate(Resources.Load<GameObject>("Enemies/" + Kind)!).GetComponent<EnemyAi_Container>()!;
                enemy.PhotonViewEnemy!.Client = client;
                enemy.PhotonViewEnemy.ViewID = id;
                return enemy;
            }
            var (enemy, copy) = (Enemy(PhotonNetwork.Client), Enemy(player));
            EngineSandbox.Tick(1, 0.02f);
            copy.BaseControl!.SetHpBar();
            var bar = GameObject.FindObjectsOfType<HUDHealthbarEnemy>().Single(b => b._enemyTransform == copy.transform);
            var segments = copy.Parameters.Basic.EnemyHealthSegments;

            // The master's hit reaches the copy's bar.
            enemy.PhotonViewEnemy!.RPC("TakeDamegeOnServer", RpcTarget.Others, 60, (short)-1);
            bed.Pump(() => copy.BaseControl.GetCurrentHealth() < copy.Parameters.Basic.Health, "the master's hit reaches the copy");
            // The hit leaves 0.4 of the health, and a partly filled segment counts as one: 8
            // segments give 3.2, shown as 4. The 0.001 taken off guards whole results against
            // float error: 5 segments give 2, and a hair above 2 would otherwise be rounded up to
            // 3.
            Assert.Equal((int)MathF.Ceiling(segments * 0.4f - 1e-3f), bar._currentNumbersOfBars);

            // The player's bullet decides the death and asks the master, whose order kills the player's copy too.
            copy.PhotonViewEnemy!.RPC("StartDie", RpcTarget.Others, null, 5000, Vector3.UnitX, (short)-1, false);
            bed.Pump(() => copy.SensoryData.IsDead, "the master's death order reaches the player's copy");
            // Pumping goes on after the death so that a second one, on either side, would still
            // reach the log before it is counted.
            bed.PumpFor(200);
            Assert.True(enemy.SensoryData.IsDead);
            // Both sides live in this process and write to the same log, so one death on each
            // gives two lines. The -1 is the id sent with StartDie.
            Assert.Equal(2, fixture.Log.Count(l => l.Text.Contains("killed by view -1")));
            Assert.Empty(fixture.Errors);
        }
        finally
        {
            // PhotonNetwork is static, so its connection outlives the test; it is closed even
            // after a failure, or a later test would begin inside this room.
            PhotonNetwork.Disconnect();
        }
    }

    /// <summary>Stands in for the enemy's copy on another client: records what reaches its view.</summary>
    sealed class CopyProbe : Behaviour
    {
        /// <summary>
        /// Entries are kept in order of arrival, so a test can compare the calls and their sequence
        /// at once.
        /// </summary>
        public List<string> Calls { get; } = [];

        [PunRPC]
        void SetAimState(int aimMode) => Calls.Add("SetAimState:" + (EnemyEnumerations.AimMode)aimMode);

        [PunRPC]
        void SetTarget(short targetId) => Calls.Add("SetTarget:" + targetId);

        /// <summary>
        /// The enum values travel as int and are cast back to give readable names. Of the position
        /// only X is recorded, which is enough to show that it came through.
        /// </summary>
        [PunRPC]
        void Talk(int enemyType, int dialog, Vector3 position) =>
            Calls.Add($"Talk:{(Enumerations.EnemyType)enemyType}:{(EnemyDialogSoundController.DialogType)dialog}:{position.X}");

        [PunRPC]
        void DismountDrill(string name) => Calls.Add("DismountDrill:" + name);
    }

    [Fact]
    public void The_master_sends_its_enemys_actions_to_the_others_only_in_a_match()
    {
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2 }, "master", "player");
        var id = clients[0].LocalActorNumber * 1000 + 1;
        var enemy = EngineObject.Instantiate(Resources.Load<GameObject>("Enemies/" + Kind)!).GetComponent<EnemyAi_Container>()!;
        enemy.PhotonViewEnemy!.Client = clients[0];
        enemy.PhotonViewEnemy.ViewID = id;
        var network = enemy.NetworkControl!;
        var copy = View(clients[1], "Copy", id).gameObject.AddComponent<CopyProbe>();

        // Without a current match the aim state must not be sent at all. The match is then put
        // back, and the three calls that follow are the ones expected.
        MultiplayerManager.Instance.CurrentMatch = null;
        network.SetAimStateOnClient(EnemyEnumerations.AimMode.AimOnTarget);
        MultiplayerManager.Instance.CurrentMatch = match;
        network.SetTargetOnClient(-1);
        network.TalkOnClient(Enumerations.EnemyType.Swat_Heavy, EnemyDialogSoundController.DialogType.Firefight, new Vector3(2f, 0f, 0f));
        network.DismountDrillOnClient("Vault_Main");
        bed.Pump(() => copy.Calls.Count >= 3, "the calls arrive");
        // Pumping goes on after the third call so that one too many would still arrive and make
        // the list differ.
        bed.PumpFor(100);
        Assert.Equal(["SetTarget:-1", "Talk:Swat_Heavy:Firefight:2", "DismountDrill:Vault_Main"], copy.Calls);
    }
}
