/*
 * Pits a SWAT officer against player characters and counts how often he picks, sees, shoots and
 * hits them. The first test runs the bank mission with a local and a remote player, and swaps
 * which of them stands nearer to the officer. The second gives one client a copy of an officer and
 * steers that copy with RPCs sent from the master's side of the room. Both count bullets with Hits
 * components and find players through the static registry in ResourceManager, which is why Dispose
 * empties it after each test.
 */
using System.Numerics;
using Engine;
using Engine.AI;
using Game.Tests.Multiplayer;
using Game.Tests.Scene;
using Platform.Rooms;
using QuickType;

namespace Game.Tests.Enemies;

/// <summary>A SWAT officer on the master fights the crew: another player's character in the open as it does the local player.</summary>
public sealed class EnemyRemoteTargetTests : IDisposable
{
    /// <summary>
    /// Simulated seconds per tick; the 400 frames of the first test therefore cover 20 seconds.
    /// </summary>
    const float Frame = 0.05f;
    const int PlayersLayer = 23;

    // The registry's player entries these tests add stay with them.
    public void Dispose()
    {
        ResourceManager.Players.Clear();
        ResourceManager.PlayersPositionsAndGameObject.Clear();
        ResourceManager.PlayersPositions = [];
    }

    // Counts the enemy bullets that reach a collider of the player, whatever that collider's own handler makes of them.
    sealed class Hits : Behaviour
    {
        public int Count;

        public void OnHit(WeaponInterface.HitObjectInfo hit) => Count += hit.WeaponOwner == Enumerations.WeaponOwner.Enemy ? 1 : 0;
    }

    /// <summary>
    /// Builds a remote player's character from the server template and enters it in the registry by
    /// hand. The key used in PlayersPositions has to match the ViewID, 2001, because players are
    /// looked up there by network id.
    /// </summary>
    static GameObject RemotePlayer(Vector3 at)
    {
        var character = EngineObject.Instantiate(Resources.Load<GameObject>(MPMatch.ServerPlayerTemplate)!);
        character.GetComponent<PhotonView>()!.ViewID = 2001;
        character.GetComponent<InventoryServer>()!.SetLoadout(new ServerPlayerLoadout
        {
            PlayerId = "peer", Name = "Peer",
            PrimaryWeapon = new ServerPlayerLoadoutPart { Name = "Falcon" }, SecondaryWeapon = new ServerPlayerLoadoutPart { Name = "Sidekick" },
        }, "peer");
        character.transform.position = at;
        var position = character.GetComponent<GetCharacterPosition>()!;
        ResourceManager.Players.Add(character.transform);
        ResourceManager.PlayersPositionsAndGameObject[character.transform] = position;
        ResourceManager.PlayersPositions[2001] = position;
        return character;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swat_officer_targets_sees_and_shoots_the_player_standing_in_the_open_local_or_remote(bool remote)
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, Frame);
        var local = ResourceManager.PlayerGameObject!;
        // The officer stands at (-4, -12) in x and z, so the spot is about 4.5 m from him and the
        // far place 8 m. The expected target is the nearer player in both cases.
        var spot = new Vector3(-8f, 0f, -10f);
        var far = new Vector3(-4f, 0f, -4f);
        var other = RemotePlayer(remote ? spot : far);
        // Warp reports whether the agent was placed; without this check a failed placement would
        // only show up later as a puzzling miss count.
        Assert.True(local.GetComponent<NavMeshAgent>()!.Warp(remote ? far : spot));
        var target = remote ? other : local;
        var officer = MissionTemplates.Instantiate("Enemies/", "Character_Swat_Standard_Smg", "test")!.GetComponent<EnemyAi_Container>()!;
        officer.transform.position = new Vector3(-4f, 0f, -12f);
        officer.NavAgent!.Warp(officer.transform.position);
        // ToList runs the lazy Select once. Without it each later Sum would attach a new set of
        // counters, all at zero.
        var hits = target.GetComponentsInChildren<Collider>().Select(c => c.gameObject.AddComponent<Hits>()).ToList();
        var (targeted, seen, shot) = (0, 0, 0);

        for (var frame = 0; frame < 400; frame++)
        {
            EngineSandbox.Tick(1, Frame);
            var data = officer.SensoryData;
            var onTarget = data.Target == target.transform;
            targeted += onTarget ? 1 : 0;
            seen += data.VisibleTarget.Contains(target.transform) ? 1 : 0;
            // A shooting frame counts only while the target is the expected player, so bursts at
            // the other one don't help the test pass.
            shot += onTarget && data.IsShooting ? 1 : 0;
        }

        // The limits leave room for time spent turning, moving and pausing: over half the frames
        // for targeting and sight, but just over one second's worth of frames for shooting.
        Assert.True(targeted > 200, $"the officer had the player as his target {targeted} of 400 frames");
        Assert.True(seen > 200, $"the officer saw the player {seen} of 400 frames");
        Assert.True(shot > 20, $"the officer shot at the player {shot} of 400 frames");
        Assert.True(hits.Sum(h => h.Count) > 10, $"{hits.Sum(h => h.Count)} of the officer's bullets reached the player");
        MissionManager.DestroyObjects();
    }

    // The master's officer fights the other player; that player's copy of the officer aims and fires at his own character.
    [Fact]
    public void The_copy_of_an_officer_the_master_turned_on_this_player_shoots_this_players_character()
    {
        using var room = new MatchInRoom();
        var clients = room.Bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2 }, "master", "player");
        EnemyNetworkTests.OneWave(Enumerations.EnemyType.Swat_Standard_Smg, "Character_Swat_Standard_Smg#");
        // Both spawner views carry id 810 but belong to different clients, so an RPC sent from the
        // master's view arrives at the view that holds the player's EnemyInstantiate.
        var spawner = new GameObject("EnemyInstantiate").AddComponent<PhotonView>();
        (spawner.Client, spawner.ViewID) = (clients[1], 810);
        var schedule = spawner.gameObject.AddComponent<EnemyInstantiate>();
        var masterSpawner = new GameObject("EnemyInstantiate of the master").AddComponent<PhotonView>();
        (masterSpawner.Client, masterSpawner.ViewID) = (clients[0], 810);
        // Network ids are the actor number times 1000 plus a running number: actor 1 gives 1001,
        // actor 2 gives 2001.
        var enemyId = clients[0].LocalActorNumber * 1000 + 1;
        EngineSandbox.Tick(1, Frame);
        schedule.InstantiateNewEnemy(0, 0, 0);
        masterSpawner.RPC("InstantiateEnemyOnClient", RpcTarget.Others, 0, 0, 0, enemyId, new Vector3(0f, 0f, 0f), -1);
        room.Bed.Pump(() => clients[1].Views.Find(enemyId) is not null, "the master's officer arrives");
        var copy = clients[1].Views.Find(enemyId)!.GetComponent<EnemyAi_Container>()!;
        var mine = (short)(clients[1].LocalActorNumber * 1000 + 1);
        var me = new GameObject("Player") { layer = PlayersLayer };
        me.transform.position = new Vector3(0f, 0f, 8f);
        me.AddComponent<CapsuleCollider>().center = new Vector3(0f, 1f, 0f);
        var hits = me.AddComponent<Hits>();
        // SetTarget below carries only this id, so the character must be registered under it
        // before the RPC arrives.
        ResourceManager.PlayersPositions[mine] = me.AddComponent<GetCharacterPosition>();
        // A bare view with the officer's id on the master's client is enough to send RPCs to the
        // copy.
        var master = new GameObject("Officer of the master").AddComponent<PhotonView>();
        (master.Client, master.ViewID) = (clients[0], enemyId);

        master.RPC("SetAimState", RpcTarget.Others, (int)EnemyEnumerations.AimMode.AimOnTarget);
        master.RPC("SetTarget", RpcTarget.Others, mine);
        master.RPC("StartShootEnemy", RpcTarget.Others);
        // Delivery and firing take several pumps, so the test waits for the weapon's own counter
        // and then asks that at least half of the ten or more bullets hit.
        room.Bed.Pump(() => copy.CurrentWeapon!.ShootCounter >= 10, "the copy fires ten bullets");

        Assert.True(hits.Count >= 5, $"{hits.Count} of the copy's {copy.CurrentWeapon!.ShootCounter} bullets reached this player's character");
    }
}
