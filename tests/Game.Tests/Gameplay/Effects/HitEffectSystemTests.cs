/*
 * Shoots at boxes carrying a HitEffectSystem and checks what each kind of object does: break, show
 * particles and decals, let the shot through, or come loose. The tests build the object, set its
 * fields, register it and tick once before the first shot. Shoot then delivers the hit at once, so
 * most results are read without another tick. Only the debris timers need simulated time. Default
 * shots take 10 hit points, which the expected values rely on.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using static Game.Tests.Combat.CombatFixture;

namespace Game.Tests.Combat;

public sealed class HitEffectSystemTests
{
    static readonly Vector3 Eye = new(0f, 1f, 0f);

    /// <summary>
    /// The system comes back unregistered, so a test can still add materials, chunks or particles
    /// before calling Register.
    /// </summary>
    static HitEffectSystem Destructible(Vector3 at, float hp = 30f)
    {
        var crate = Box("Crate", at, Vector3.One);
        var system = crate.AddComponent<HitEffectSystem>();
        system.Type = Enumerations.HitSystemObjects.Destructable;
        system.HP = hp;
        return system;
    }

    static GameObject Template(string name)
    {
        var template = new GameObject(name);
        // An inactive template stays out of the scene and serves only as a source for copies.
        template.SetActive(false);
        return template;
    }

    [Fact]
    public void A_destructible_swaps_materials_breaks_once_and_clears_its_debris_on_the_5_15_20_second_timers()
    {
        using var fixture = new CombatFixture();
        var system = Destructible(new Vector3(0f, 1f, 5f));
        system.gameObject.AddComponent<MeshRenderer>();
        system.ChangeMaterial = true;
        system.MaterialsList = [new Material { name = "Cracked" }, new Material { name = "Broken" }];
        var chunks = Template("Chunks");
        // The pieces are plain objects without a Rigidbody; the bodies found after the break are
        // added by the system.
        new GameObject("Piece A").transform.SetParent(chunks.transform);
        new GameObject("Piece B").transform.SetParent(chunks.transform);
        system.ChunksParent = chunks;
        system.Base = Template("Remains");
        Register(system);
        EngineSandbox.Tick(1, 0.02f);

        Shoot(Eye, system.transform.position);
        // One hit takes 30 to 20 and shows the first material. Two more bring it to 0, which shows
        // the last material and breaks the crate.
        Assert.Equal(20f, system.HP);
        Assert.Equal("Cracked", system.GetComponent<MeshRenderer>()!.sharedMaterial!.name);
        Shoot(Eye, system.transform.position);
        Shoot(Eye, system.transform.position);
        Assert.Equal("Broken", system.GetComponent<MeshRenderer>()!.sharedMaterial!.name);

        Assert.False(system.gameObject.activeSelf);
        var pieces = system.InstantiatedChunkParent!.GetComponentsInChildren<Rigidbody>();
        Assert.Equal(2, pieces.Length);
        var remains = system.InstantiatedBase!;
        // A second destruction must not spawn a second set of remains, so the same instance has to
        // be there afterwards.
        system.SyncDestroy();
        Assert.Same(remains, system.InstantiatedBase);

        // 245 ticks are 4.9 s, just short of the 5 s timer, so the pieces still move freely. The
        // next 10 ticks reach 5.1 s, where they are frozen and stop colliding.
        EngineSandbox.Tick(245, 0.02f);
        Assert.All(pieces, p => Assert.False(p.isKinematic));
        EngineSandbox.Tick(10, 0.02f);
        Assert.All(pieces, p => Assert.True(p.isKinematic && !p.detectCollisions));
        Assert.True(remains.transform.position.Y > 0.99f);
        // This reaches 15.1 s. The remains stood at the crate's height of 1 until now and have
        // begun to sink.
        EngineSandbox.Tick(500, 0.02f);
        Assert.True(remains.transform.position.Y < 1f);
        // This reaches 20.3 s, past the last timer, so both the remains and the chunks are gone.
        EngineSandbox.Tick(260, 0.02f);
        Assert.False(remains.Exists());
        Assert.False(system.InstantiatedChunkParent.Exists());
    }

    [Fact]
    public void Hit_particles_follow_the_reset_counter_and_show_only_near_or_seen_while_far_hits_still_cost_hit_points()
    {
        using var fixture = new CombatFixture();
        var near = Destructible(new Vector3(0f, 1f, 2f), 1000f);
        near.ParticleOnHit = Template("Particle_Hit_Concrete");
        near.ResetCounter = 3;
        near.Decail = CombatEffectTemplates.Load(CombatEffectTemplates.BulletHole);
        Assert.Empty(fixture.Errors);
        var far = Destructible(new Vector3(0f, 1f, 35f), 1000f);
        // Both crates share one particle template, so a single pool counts the particles of both.
        far.ParticleOnHit = near.ParticleOnHit;
        Register(near, far);
        // The camera is turned to a point at z -10 while both crates lie at positive z. The near
        // one therefore qualifies by distance alone, and the far one is neither near nor seen.
        fixture.Camera.transform.LookAt(new Vector3(0f, 1.5f, -10f));
        EngineSandbox.Tick(1, 0.02f);
        var particles = ResourceManager.Pool_Miscellaneous!.GetPrefabPool("Particle_Hit_Concrete")!;

        var spawned = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            Shoot(Eye, near.transform.position);
            spawned.Add(particles.SpawnedCount);
        }
        // The shot starts at z 30, past the near crate, which would otherwise stop it.
        Shoot(Eye + new Vector3(0f, 0f, 30f), far.transform.position);

        // With a reset counter of 3, the third and sixth hits spawn a particle and the others do
        // not. Decals ignore the counter: six hits leave six.
        Assert.Equal([0, 0, 1, 1, 1, 2], spawned);
        Assert.Equal(6, ResourceManager.Pool_Miscellaneous.GetPrefabPool(CombatEffectTemplates.BulletHole)!.SpawnedCount);
        // The count is still 2 after the far hit, yet its hit points fell from 1000 to 990.
        Assert.Equal(2, particles.SpawnedCount);
        Assert.Equal(990f, far.HP);
    }

    [Fact]
    public void A_shot_passes_through_two_panes_with_its_damage_and_shooter()
    {
        using var fixture = new CombatFixture();
        var first = Box("Pane 1", new Vector3(0f, 1f, 3f), new Vector3(2f, 2f, 0.05f)).AddComponent<HitEffectSystem>();
        var second = Box("Pane 2", new Vector3(0f, 1f, 4f), new Vector3(2f, 2f, 0.05f)).AddComponent<HitEffectSystem>();
        first.RayPassThrough = second.RayPassThrough = true;
        var wall = Box("Wall", new Vector3(0f, 1f, 6f), new Vector3(4f, 4f, 0.2f)).AddComponent<HitProbe>();
        Register(first, second);
        EngineSandbox.Tick(1, 0.02f);

        // The aim point at z 10 lies behind the wall, so the ray crosses both panes and ends on
        // the wall's near face at 6 - 0.1 = 5.9.
        Shoot(Eye, new Vector3(0f, 1f, 10f), damage: 33f, shooter: fixture.Player);

        Assert.Equal(17, first.gameObject.layer);
        var received = Assert.Single(wall.Hits);
        Assert.Equal((33f, fixture.Player), (received.Damage, received.Shooter));
        Assert.Equal(5.9f, received.RaycastHit.point.Z, 3);
    }

    [Fact]
    public void A_loose_part_hangs_until_its_hit_points_run_out_and_a_shield_is_detached_instead()
    {
        using var fixture = new CombatFixture();
        var lamp = Box("Lamp", new Vector3(0f, 1f, 3f), Vector3.One);
        var body = lamp.AddComponent<Rigidbody>();
        var loose = lamp.AddComponent<HitEffectSystem>();
        loose.Type = Enumerations.HitSystemObjects.Dropable;
        // The first hit leaves 5 and the second goes below zero, so the lamp must still hang after
        // one shot.
        loose.HP = 15f;
        var shieldParent = new GameObject("Shield_Parent");
        var shield = shieldParent.AddComponent<EnemyShield>();
        var plate = Box("Shield", new Vector3(2f, 1f, 3f), Vector3.One);
        // The shield is recognised through its parent, which carries the EnemyShield; without this
        // link the plate would have no shield to detach.
        plate.transform.SetParent(shieldParent.transform);
        var shieldSystem = plate.AddComponent<HitEffectSystem>();
        shieldSystem.Type = Enumerations.HitSystemObjects.Dropable;
        shieldSystem.HP = 5f;
        Register(loose, shieldSystem);
        EngineSandbox.Tick(1, 0.02f);
        // The test never sets this flag; the system holds the body still from the first frame.
        Assert.True(body.isKinematic);

        Shoot(Eye, lamp.transform.position);
        Assert.True(body.isKinematic);
        Shoot(Eye, lamp.transform.position);
        // The plate is 2 m to the side, so this ray misses the lamp. One hit of 10 is enough for
        // its 5 hit points.
        Shoot(new Vector3(2f, 1f, 0f), plate.transform.position);

        Assert.False(body.isKinematic);
        // A dropped part becomes Solid, while the detached shield keeps its type, as checked
        // below.
        Assert.Equal(Enumerations.HitSystemObjects.Solid, loose.Type);
        Assert.True(shield.Detached);
        Assert.Equal(Enumerations.HitSystemObjects.Dropable, shieldSystem.Type);
    }

    /// <summary>
    /// Only the prefix is cut off; an underscore in the rest of the name stays, as in Player_01.
    /// </summary>
    [Theory]
    [InlineData("Particle_Hit_Concrete", "Concrete")]
    [InlineData("Particle_Hit_Player_01", "Player_01")]
    public void The_hit_sound_comes_from_the_particle_name(string particle, string sound) =>
        Assert.Equal(sound, HitEffectSystem.HitSoundOf(particle));

    [Fact]
    public void A_particle_template_without_the_prefix_is_reported_and_keeps_no_sound()
    {
        using var fixture = new CombatFixture();
        Assert.Empty(HitEffectSystem.HitSoundOf("Sparks"));
        Assert.Contains("Hit effect particles should be prefixed with Particle_Hit_ - Sparks", fixture.Log.Select(l => l.Text));
    }
}
