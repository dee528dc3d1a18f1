/*
 * Measures one engine tick of a sustained firefight. Setup fills the level with random crates,
 * creates the hit effect control and the shooters, starts their weapons and runs 30 frames before
 * measuring. Frame30 then only advances the runtime, so the weapons keep firing from the state the
 * previous call left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Toolkit.Pooling;

namespace Bench.Weapons;

/// <summary>
/// One 30-frames-per-second frame of 40 enemies holding their triggers at 600 rounds per minute in a level of 2,000
/// box colliders: rays, hit records to level hit systems, tracers and decals. Target: under 0.3 ms per frame.
/// </summary>
[MemoryDiagnoser]
public class FirearmsBenchmark
{
    const int Shooters = 40;
    const int Colliders = 2000;
    const float Frame = 1f / 30f;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        // A fixed seed gives the same crates and aims on each run; both draw from this one
        // sequence, so an extra draw shifts what follows.
        GameRandom.InitState(7);
        Application.contentPath = TestSupport.RepositoryPaths.Content;
        MissionSceneComponents.Register();
        ResourceManager.Pool_Miscellaneous = PoolManager.Create("Misc");
        CombatEffectTemplates.AddToMiscPool();
        var bulletHole = CombatEffectTemplates.Load(CombatEffectTemplates.BulletHole)!;
        for (var i = 0; i < Colliders; i++)
        {
            var box = new GameObject("Crate " + i);
            box.transform.position = new Vector3(GameRandom.Range(-100f, 100f), GameRandom.Range(0f, 4f), GameRandom.Range(10f, 110f));
            box.AddComponent<BoxCollider>().size = new Vector3(GameRandom.Range(0.5f, 3f), GameRandom.Range(0.5f, 3f), GameRandom.Range(0.5f, 3f));
            // One crate in ten, 200 in total, carries a hit effect system with the bullet hole
            // decal.
            if (i % 10 == 0)
                box.AddComponent<HitEffectSystem>().Decail = bulletHole;
        }
        ResourceManager.RegisterHitEffects();
        new GameObject("Hit effects").AddComponent<HitEffectSystemControl>();
        var weapons = new List<Ak47>();
        // Shooters stand 4 units apart from x = -78 to 78, with the crates ahead of them at z 10
        // to 110.
        for (var i = 0; i < Shooters; i++)
            weapons.Add(Enemy(new Vector3(-78f + i * 4f, 1.5f, 0f)));
        Runtime.Tick(Frame);
        foreach (var weapon in weapons)
            weapon.StartShooting();
        // Past the first shots, so the pools and caches are warm.
        for (var i = 0; i < 30; i++)
            Runtime.Tick(Frame);
    }

    static Ak47 Enemy(Vector3 at)
    {
        var enemy = new GameObject("Enemy");
        enemy.transform.position = at;
        enemy.AddComponent<EnemyAi_Container>();
        // The ray is level and turns at most about 17 degrees to either side of straight ahead.
        enemy.AddComponent<EnemyAi_ShootControl>().ShootingRay = new Ray(at, Vector3.Normalize(new Vector3(GameRandom.Range(-0.3f, 0.3f), 0f, 1f)));
        var gun = new GameObject("Rifle");
        gun.transform.SetParent(enemy.transform, false);
        var weapon = gun.AddComponent<Ak47>();
        weapon.DamageProperties = new DamageClass { BulletDamage = 20f, RoundsPerMinute = 600f, MinimumWeaponRange = 40f, MaximumWeaponRange = 150f };
        // At 10 rounds a second this magazine lasts 100,000 simulated seconds, which keeps reloads
        // out of the measurement.
        weapon.CapacityProperties = new CapacityClass { MagazineSize = 1_000_000, TotalAmmo = 1_000_000 };
        weapon.ObjectDamage = 0f;
        weapon.FireTrailStartPoition = gun.transform;
        return weapon;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Static references outlive the scene, so they are cleared along with it.
        ResourceManager.Pool_Miscellaneous = null;
        ResourceManager.HitEffectSystems = null;
        Runtime.Reset();
    }

    [Benchmark]
    public void Frame30() => Runtime.Tick(Frame);
}
