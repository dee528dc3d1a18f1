using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

/// <summary>The shipped bank's pooled copies are readied while it loads, so that their first spawn in a fight makes nothing.</summary>
public sealed class PooledCopyFirstStartTests
{
    const float Frame = 0.05f;
    const System.Reflection.BindingFlags Own = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic;

    // Lists the engine and the gun keep to themselves, read for the room they were given.
    // The copies of T waiting in the misc pool, switched off as the pool keeps them.
    static List<T> Pooled<T>() where T : Component =>
        [.. ResourceManager.Pool_Miscellaneous!.GetComponentsInChildren<T>(true).Where(c => !c.gameObject.activeInHierarchy)];

    static List<Transform> ChildList(Transform node) => (List<Transform>)typeof(Transform).GetField("children", Own)!.GetValue(node)!;

    static List<Transform> ShownFlashes(WeaponInterface gun) => (List<Transform>)typeof(WeaponInterface).GetField("_allMuzzless", Own)!.GetValue(gun)!;

    // The shipped bank mission, its pools made and a few frames run, with no copy switched on yet.
    static void LoadBankWithItsPools()
    {
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, Frame);
    }

    // A copy never switched on yet; the gun's set-up runs at its Awake and again at its Start, the second one measured.
    [Theory]
    [InlineData(typeof(EnemySilhouette), "Start", 0)]
    [InlineData(typeof(EnemyAi_DriveControl), "Start", 0)]
    [InlineData(typeof(MuzzleFlashEnemy), "Start", 0)]
    [InlineData(typeof(MuzzleFlashEnemy), "EnableMuzzleFlash", 0, "Start")]
    [InlineData(typeof(HitEffectSystem), "Start", 0)]
    [InlineData(typeof(Ak47), "InitWeapon", 1)]
    [InlineData(typeof(EnemyShield), "Init", 0)]
    [InlineData(typeof(EnemyAi_ShootControl), "StopShoot", 0)]
    [InlineData(typeof(Ak47), "Start", 0, "InitWeapon")]
    public void A_pooled_copys_part_starts_without_allocating(Type part, string method, int earlierCalls, string? setUp = null)
    {
        using var fixture = new SceneFixture();
        LoadBankWithItsPools();
        var copies = ResourceManager.Pool_Miscellaneous!.GetComponentsInChildren<Behaviour>(true)
            .Where(b => b.GetType() == part && !b.gameObject.activeInHierarchy).ToList();
        Assert.True(copies.Count >= 2, $"{copies.Count} pooled {part.Name}");
        const System.Reflection.BindingFlags Any = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        var run = part.GetMethod(method, Any)!;
        // The set-up the owner runs ahead of the measured call (an enemy's Awake loads its gun before the gun starts).
        if (setUp is not null)
            foreach (var copy in new[] { copies[0], copies[^1] })
                ((Action)part.GetMethod(setUp, Any)!.CreateDelegate(typeof(Action), copy))();
        // What every copy shares (its kind's first look-ups) is made by the first.
        for (var i = 0; i <= earlierCalls; i++)
            ((Action)run.CreateDelegate(typeof(Action), copies[0]))();
        var measured = (Action)run.CreateDelegate(typeof(Action), copies[^1]);
        for (var i = 0; i < earlierCalls; i++)
            measured();

        var before = GC.GetAllocatedBytesForCurrentThread();
        measured();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        if (copies[^1] is EnemySilhouette silhouette)
            Assert.All(silhouette.AllRenderers, r => Assert.Same(r.sharedMaterial, silhouette.OriginalMaterialOf(r)));
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    // A wave spawn names the enemy, places it, sets it up and gives it an arrow; the copy's aim target waits under it from
    // the load. Wave 0 spawns at its fixed points; wave 2 comes through zones, and without any, at the scene's points.
    [Theory]
    [InlineData(0, 0, "Enemy W:0, T:0-SN:1")]
    [InlineData(2, 1, "Enemy W:2, T:1-SN:1")]
    public void A_wave_spawn_of_a_copy_never_switched_on_and_its_first_updates_allocate_nothing(int wave, int type, string name)
    {
        using var fixture = new SceneFixture();
        LoadBankWithItsPools();
        var pooled = ResourceManager.Pool_Miscellaneous!.GetComponentsInChildren<EnemyAi_Container>(true);
        Assert.All(pooled, copy => Assert.Equal((copy.transform, copy.name + " TargetIk", false),
            (copy.TargetIK!.parent, copy.TargetIK.name, copy.TargetIK.gameObject.activeInHierarchy)));
        var aimTargets = pooled.ToDictionary(copy => copy, copy => copy.TargetIK!.name);
        // Room for every enemy of the scene alive at once, so that no first update grows the live-enemy list.
        Assert.True(ResourceManager.AllCopsEnemyAiNew.Capacity >= EngineObject.FindObjectsOfType<EnemyAi_Container>(true).Length);
        var spawner = EngineObject.FindObjectOfType<EnemyInstantiate>()!;
        // The kind's first spawn makes what all its copies share.
        spawner.InstantiateNewEnemy(type, wave, 0);
        var live = ResourceManager.AllCopsEnemyAiNew;
        var spawned = pooled.Where(c => c.gameObject.activeInHierarchy).ToHashSet();
        Action UpdateOf(Behaviour b) => (Action)b.GetType().GetMethod("Update", Own)!.CreateDelegate(typeof(Action), b);

        var before = GC.GetAllocatedBytesForCurrentThread();
        spawner.InstantiateNewEnemy(type, wave, 1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var enemy = pooled.Single(c => c.gameObject.activeInHierarchy && !spawned.Contains(c));
        var (container, health) = (UpdateOf(enemy), UpdateOf(enemy.BaseControl!));
        before = GC.GetAllocatedBytesForCurrentThread();
        container();
        health();
        var updated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 0L), (allocated, updated));
        Assert.Equal(name, enemy.name);
        Assert.Same(enemy, GameObject.Find(name)!.GetComponent<EnemyAi_Container>());
        Assert.Contains(enemy, live);
        Assert.Equal(((Transform?)null, aimTargets[enemy], Vector3.Zero), (enemy.TargetIK!.parent, enemy.TargetIK.name, enemy.TargetIK.position));
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    // A FIFO flash pool hands a gun at most its limit of distinct copies, each remembered so that the gun can put it out.
    [Fact]
    public void A_pooled_enemys_gun_has_room_for_every_flash_its_pool_can_hand_out()
    {
        using var fixture = new SceneFixture();
        LoadBankWithItsPools();
        var pool = ResourceManager.Pool_Miscellaneous!;
        var guns = Pooled<Ak47>();
        Assert.True(guns.Count >= 20, $"{guns.Count} pooled guns");

        foreach (var gun in guns)
        {
            var flashes = pool.GetPrefabPool(gun.MuzzleFlashPoolName)!;
            Assert.True(flashes.LimitInstances);
            Assert.True(ShownFlashes(gun).Capacity >= flashes.LimitAmount, $"{gun.name}'s room for its flashes");
            gun.InitWeapon();
            var muzzle = gun.MuzzlePoint.Exists() ? gun.MuzzlePoint : gun.FireTrailStartPoition!;
            Assert.True(ChildList(muzzle).Capacity >= muzzle.childCount + flashes.LimitAmount, $"{gun.name}'s muzzle's room for its flashes");
        }
        MissionManager.DestroyObjects();
    }

    // The throw parents the grenade to the hand: a hand with no child yet would make its child list at the first throw.
    [Fact]
    public void A_pooled_enemys_hand_has_room_for_its_grenade_before_the_first_throw()
    {
        using var fixture = new SceneFixture();
        LoadBankWithItsPools();
        var throwers = Pooled<EnemyAi_GrenadeControl>();
        Assert.True(throwers.Count >= 20, $"{throwers.Count} pooled grenade controls");

        foreach (var thrower in throwers)
        {
            var hand = thrower.GetComponent<EnemyAi_Container>()!.GrenadeFirePoint ?? thrower.transform;
            Assert.True(ChildList(hand).Capacity > hand.childCount, $"{thrower.name}'s hand's room for its grenade");
        }
        MissionManager.DestroyObjects();
    }

    // The closest-cover search sorts each cover point within reach into one of the move control's two lists.
    [Fact]
    public void A_pooled_enemys_move_control_has_room_for_every_cover_point_of_the_scene()
    {
        using var fixture = new SceneFixture();
        LoadBankWithItsPools();
        var points = EngineObject.FindObjectsOfType<CoverNew>(true).Sum(c => c.CoverLocalPositions.Count);
        var moves = Pooled<EnemyAi_MoveControl>();

        Assert.True(moves.Count >= 20, $"{moves.Count} pooled enemies");
        Assert.True(points >= 20, $"{points} cover points");
        Assert.All(moves, move => Assert.True(move.front.Capacity >= points && move.back.Capacity >= points, $"{move.name}'s room {move.front.Capacity}, {move.back.Capacity} for {points}"));
        MissionManager.DestroyObjects();
    }

    [Fact]
    public void Every_pooled_enemy_is_known_to_the_tree_scheduler_before_its_first_tree_binds()
    {
        using var fixture = new SceneFixture();
        LoadBankWithItsPools();
        var copies = Pooled<EnemyAi_Container>();
        var scheduler = BehaviourManagerControl.Instance!;
        var found = new EnemyAi_Container?[copies.Count];

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < copies.Count; i++)
            found[i] = scheduler.GetEnemyContainer(copies[i].gameObject);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(copies.Count >= 20, $"{copies.Count} pooled enemies");
        Assert.Equal(copies, found);
        Assert.Equal(0, allocated);
        MissionManager.DestroyObjects();
    }

    // A gun no pool made (a scene's or a script's enemy, the player's own) makes the room at its first set-up.
    [Theory]
    [InlineData("Character_BankGuard_Pistol")]
    [InlineData("Character_Swat_Standard_Smg")]
    [InlineData("Character_PoliceMan_Shotgun")]
    public void A_gun_made_outside_the_pool_has_room_for_every_flash_its_pool_can_hand_out(string enemy)
    {
        using var fixture = new SceneFixture();
        LoadBankWithItsPools();
        var made = EngineObject.Instantiate(Resources.Load<GameObject>("Enemies/" + enemy)!);
        EngineSandbox.Tick(2, Frame);
        var gun = made.GetComponentInChildren<Ak47>(true)!;
        var shown = ShownFlashes(gun);
        var muzzle = gun.MuzzlePoint.Exists() ? gun.MuzzlePoint : gun.FireTrailStartPoition!;
        var children = ChildList(muzzle);
        var flashes = ResourceManager.Pool_Miscellaneous!.GetPrefabPool(gun.MuzzleFlashPoolName)!;

        Assert.True(gun.IsWeaponInitialize(), $"{gun.name} is set up");
        Assert.True(shown.Capacity >= flashes.LimitAmount, $"{gun.name}'s room for its flashes");
        Assert.True(children.Capacity >= muzzle.childCount + flashes.LimitAmount, $"{gun.name}'s muzzle's room for its flashes");
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    // Hit particles and hit sounds hang on the player, hit arrows on their holder: all the pool has at once grow no list.
    [Theory]
    [InlineData("player")]
    [InlineData("hit arrows")]
    public void A_holder_of_pooled_hit_copies_has_room_for_all_of_them_at_once(string holder)
    {
        using var fixture = new SceneFixture();
        LoadBankWithItsPools();
        var player = ResourceManager.PlayerContainer!.PlayerControlSc!;
        var arrows = ResourceManager.HUDControl!.HitArrowContainer!;
        var node = holder == "player" ? player.transform : arrows.transform;
        var children = ChildList(node);
        var room = children.Capacity;
        var hung = node.childCount;

        if (holder == "player")
        {
            for (var i = 0; i < CombatEffectTemplates.CopiesOf("Particle_Hit_Player_01"); i++)
                player.HealthModel.SpawnHitParticle(player.transform.position, friendlyFire: false);
            for (var i = 0; i < CombatEffectTemplates.CopiesOf("Particle_Hit_Enemy_Protected_01"); i++)
                player.HealthModel.SpawnHitParticle(player.transform.position, friendlyFire: true);
            var sounds = Engine.Toolkit.AudioItems.AudioController.PooledCount;
            for (var i = 0; i < sounds; i++)
                player.HealthModel.PlayHitAudio(player.HealthModel.Armor);
        }
        else
            for (var i = 0; i < CombatEffectTemplates.CopiesOf(HitArrowContainer.ArrowTemplate); i++)
                arrows.InstantiateHitArrow(0f, 1f, System.Numerics.Vector3.UnitZ);

        Assert.True(node.childCount > hung, $"copies hung on the {holder}");
        Assert.Equal(room, children.Capacity);
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }
}
