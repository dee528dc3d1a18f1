/*
 * Tests how enemies take damage, die, leave a ragdoll and come back from their pool in a fresh
 * state. Two tests load the bank scene and work on its pooled guards, ending with
 * MissionManager.DestroyObjects to clear the mission; the others build the few objects they need.
 * Damage enters through EnemyAi_Hit, which scales it by body part, or directly through
 * EnemyAi_BaseControl, and the outcome is read from SensoryData, the health and the shared
 * ResourceManager lists and pools.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

public class EnemyDeathTests
{
    /// <summary>
    /// A layer index, not a mask: the raycast shifts it, so 13 becomes the single bit 8192.
    /// </summary>
    const int HitLayer = 13;

    /// <summary>
    /// The raycast hit may be left at its default when only the damage matters, as in the health
    /// and body part tests.
    /// </summary>
    static WeaponInterface.HitObjectInfo Shot(float damage, RaycastHit hit, Ray ray) =>
        new() { Damage = damage, RaycastHit = hit, ShootRay = ray, MultiplayerShooterPhotonviewID = -1 };

    [Fact]
    public void The_heists_first_wave_comes_at_its_lobby_points_and_a_shot_guard_falls_as_a_ragdoll_back_into_its_pool()
    {
        using var fixture = new SceneFixture();
        var controller = SceneFixture.LoadBankWithTheFirstWaveStandingStill();
        var wave = controller.Waves[0];

        var enemies = ResourceManager.AllCopsEnemyAiNew.Where(e => e.Wave == wave).ToList();
        Assert.Equal(wave.EnemyCount, enemies.Count);
        Assert.Contains(enemies, e => e.name == "Enemy W:0, T:0-SN:0");
        var points = wave.SpawningPoints.Concat(wave.OptionalSpawningPoints).Select(p => p.transform.position).ToList();
        // Height is ignored: only x and z are compared, and an enemy may stand up to 1.5 m from a
        // spawning point.
        Assert.All(enemies, e => Assert.Contains(points, p => Vector2.Distance(new(p.X, p.Z), new(e.transform.position.X, e.transform.position.Z)) < 1.5f));

        var guard = enemies[0];
        var head = guard.GetComponentsInChildren<EnemyAi_Hit>().Single(h => h.BodyPart == Enumerations.BodyParts.Head).transform.position;
        // Starts 0.8 m above the head part and looks 1 m down, so it ends 0.2 m below that part's
        // origin. The layer mask keeps other colliders out of the way.
        var ray = new Ray(head + new Vector3(0f, 0.8f, 0f), -Vector3.UnitY);
        Assert.True(Physics.Raycast(ray, out var hit, 1f, 1 << HitLayer));
        // The demo has no player to watch the intro; hits count once it is over.
        SceneFixture.EndTheIntro();
        // The handler is found by its name in a string, so renaming OnHit would break this at run
        // time and not at compile time.
        hit.collider!.gameObject.SendMessage("OnHit", Shot(10000f, hit, ray), false);

        Assert.True(guard.SensoryData.IsDead);
        // One death has to show in several places: the wave's count, the list of living enemies,
        // the guard's pool and the ragdoll pool. Single also fails if a second doll is active.
        Assert.Equal(1, wave.KilledAllEnemiesCount());
        Assert.DoesNotContain(guard, ResourceManager.AllCopsEnemyAiNew);
        Assert.False(ResourceManager.Pool_Miscellaneous!.IsSpawned(guard.transform));
        var ragdoll = ResourceManager.Pool_RagDolls!.GetComponentsInChildren<EnemyRagDoll>().Single(r => r.gameObject.activeSelf);
        // The gun passes to the doll: its parent is now the doll's gun bone.
        Assert.Equal(guard.CurrentWeapon!.transform.parent, ragdoll.GunBone!.transform);
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    [Fact]
    public void A_pooled_guard_spawned_again_aims_from_the_origin_with_his_first_spawns_target_and_no_old_assists()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        // Passing true includes inactive objects, which is how unused guards wait in the pool.
        var guard = ResourceManager.Pool_Miscellaneous!.GetComponentsInChildren<EnemyAi_Container>(true)[0];

        // The first activation gives the guard his aim target. It is then moved and turned, and a
        // shooter timer is added, to leave traces of an earlier life. Switching him off and on and
        // calling OnSpawned repeats what a second spawn does.
        guard.gameObject.SetActive(true);
        var target = guard.TargetIK!;
        target.SetPositionAndRotation(new Vector3(3f, 1f, 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        guard.BaseControl!.ShooterTimers[7] = new ShooterTimer(5f, 50f);
        guard.gameObject.SetActive(false);
        guard.gameObject.SetActive(true);
        guard.OnSpawned();

        // The same target object must be reused and put back at the origin, not replaced by a new
        // one.
        Assert.Same(target, guard.TargetIK);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (target.position, target.rotation));
        Assert.Empty(guard.BaseControl.ShooterTimers);
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    // Guards of every colour share one doll; it takes the body and colours of the one who fell, even while outlined.
    [Fact]
    public void A_doll_wears_the_fallen_enemys_own_body_in_his_own_colours()
    {
        using var fixture = new SceneFixture();
        // The doll is the guard's and the fallen enemy a policeman, so a matching mesh can only
        // have come from the enemy.
        var doll = EngineObject.Instantiate(Resources.Load<GameObject>("Ragdolls/Ragdoll_Guard")!).GetComponent<EnemyRagDoll>()!;
        var police = EngineObject.Instantiate(Resources.Load<GameObject>("Enemies/Character_PoliceMan_Pistol")!);
        EngineSandbox.Tick(1, 0.02f);
        var body = police.GetComponentInChildren<Engine.Rendering.SkinnedMeshRenderer>()!;
        // The enemy's own material is noted before the outline replaces it. Copying whatever the
        // body shows at the moment of death would dress the doll in the outline.
        var own = body.sharedMaterial;
        body.sharedMaterial = new Engine.Rendering.Material { name = "Outline" };

        doll.InitalizeRagdoll(police, string.Empty, 100f, Vector3.Zero);

        var worn = doll.GetComponentInChildren<Engine.Rendering.SkinnedMeshRenderer>()!;
        Assert.Same(body.sharedMesh, worn.sharedMesh);
        Assert.Same(own, worn.sharedMaterial);
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// Builds a minimal enemy with one head part. The object stays inactive until the end, so that
    /// code run on activation finds the health, the control and the head already in place.
    /// </summary>
    static EnemyAi_Container Enemy(float health)
    {
        var go = new GameObject("Enemy");
        go.SetActive(false);
        var enemy = go.AddComponent<EnemyAi_Container>();
        enemy.Parameters.Basic.Health = health;
        enemy.BaseControl = go.AddComponent<EnemyAi_BaseControl>();
        var part = new GameObject("Head");
        part.transform.SetParent(go.transform, false);
        part.AddComponent<SphereCollider>();
        part.AddComponent<EnemyAi_Hit>().BodyPart = Enumerations.BodyParts.Head;
        go.SetActive(true);
        return enemy;
    }

    // A bullet has to take health below 0; an explosion kills at exactly 0.
    [Theory]
    [InlineData(false, 50f, false)]
    [InlineData(false, 50.01f, true)]
    [InlineData(true, 50f, true)]
    public void Health_ends_below_zero_for_bullets_and_at_zero_for_explosions(bool explosion, float second, bool dies)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(100f);
        var control = enemy.BaseControl!;
        var hit = Shot(50f, default, new Ray(Vector3.Zero, Vector3.UnitZ));
        // The first bullet leaves 50 of 100. A second of 50 ends at exactly 0, which a bullet
        // victim survives and an explosion victim does not; 50.01 goes below and kills.
        control.BulletHit(50f, hit, Enumerations.BodyParts.Body);

        if (explosion)
            Assert.Equal(dies, control.TakeDamageExplosion(new GameObject("Blast"), second));
        else
            control.BulletHit(second, hit, Enumerations.BodyParts.Body);

        Assert.Equal(dies, enemy.SensoryData.IsDead);
        // Holds for the 50.01 case too, so the reported health stops at 0 and does not turn
        // negative.
        Assert.Equal(0f, control.GetCurrentHealth(), 3);
    }

    [Fact]
    public void The_body_part_factor_scales_a_shot_and_the_weights_row_sets_it()
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(100f);
        enemy.SetUpBodyPartsMultipliers(new Assets.DataModels.OneEnemy { B = 2.5f, C = 1f });
        var head = enemy.GetComponentInChildren<EnemyAi_Hit>()!;

        // The factor of 2.5 turns 20 damage into 50. Both the health and the damage remembered for
        // the hiding decision use the scaled value.
        head.OnHit(Shot(20f, default, new Ray(Vector3.Zero, Vector3.UnitZ)));

        Assert.Equal(2.5f, head.DamageMultiply);
        Assert.Equal(50f, enemy.BaseControl!.GetCurrentHealth(), 3);
        Assert.Equal(50f, enemy.SensoryData.TakenDamageWhileMoveOrHide, 3);
    }

    /// <summary>
    /// A tenth of 30 is 3 and is raised to 5, a tenth of 80 is 8 and stays, and a tenth of 200 is
    /// 20 and is cut to 15.
    /// </summary>
    [Theory]
    [InlineData(30f, 5f)]
    [InlineData(80f, 8f)]
    [InlineData(200f, 15f)]
    public void A_killing_hit_pushes_the_ragdoll_by_a_tenth_of_its_damage_held_between_5_and_15(float damage, float factor) =>
        Assert.Equal(factor, EnemyRagDoll.PushFactor(damage));

    [Fact]
    public void A_dropped_shield_is_back_in_the_hand_whole_and_clean_at_the_next_spawn()
    {
        using var fixture = new SceneFixture();
        var hand = new GameObject("LeftHand").transform;
        var holder = new GameObject("ShieldHolder");
        holder.transform.SetParent(hand, false);
        var shield = holder.AddComponent<EnemyShield>();
        shield.ShieldHand = hand;
        shield.RigidBody = holder.AddComponent<Rigidbody>();
        var plate = new GameObject("Shield");
        plate.transform.SetParent(holder.transform, false);
        plate.transform.localPosition = new Vector3(0f, 1f, 0f);
        shield.Shield = plate;
        shield.HitEffectShield = plate.AddComponent<HitEffectSystem>();
        shield.HitEffectShield.HP = 60f;
        var decal = new GameObject("Decal_BulletHole");
        decal.transform.SetParent(plate.transform, false);
        // Health, plate position and parent must be set before this first Init, since the state
        // found here is what the later Init has to bring back.
        shield.Init();

        shield.Detach();
        Assert.True(shield.Detached);
        Assert.False(shield.RigidBody.isKinematic);
        // Wears the shield down and shifts the plate while it lies on the ground. The second
        // Detach checks that dropping an already dropped shield does not spoil what Init restores.
        shield.HitEffectShield.HP = 0f;
        plate.transform.localPosition = Vector3.Zero;
        shield.Detach();
        shield.Init();

        Assert.Equal(hand, holder.transform.parent);
        Assert.True(shield.RigidBody.isKinematic);
        Assert.Equal(60f, shield.HitEffectShield.HP);
        Assert.Equal(new Vector3(0f, 1f, 0f), plate.transform.localPosition);
        // The bullet hole is switched off, so a plate hit in an earlier life shows no marks.
        Assert.False(decal.activeSelf);
    }
}
