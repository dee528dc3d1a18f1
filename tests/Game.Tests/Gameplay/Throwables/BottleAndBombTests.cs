/*
 * Runs molotovs, smoke bombs, throw relays and hot bullet holes through their lives by stepping
 * the sandbox in 0.02 s ticks. Spawn takes an object from the resource manager and spends one tick
 * on it, so the times below start 0.02 s in. Tests then look on both sides of a moment when
 * something should switch, which makes the tick counts add up across one test: changing one shifts
 * the checks after it. Pooled objects are expected to end inactive and not destroyed, while a hot
 * hole is destroyed.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Tests.Combat;

public sealed class BottleAndBombTests
{
    /// <summary>
    /// The position is set before the first tick, so the object's first step already happens at the
    /// requested place.
    /// </summary>
    static GameObject Spawn(string template, Vector3 at)
    {
        var spawned = ResourceManager.SpawnMisc(template)!;
        spawned.position = at;
        EngineSandbox.Tick(1, 0.02f);
        return spawned.gameObject;
    }

    [Fact]
    public void A_molotov_bursts_on_the_ground_burns_twenty_seconds_after_its_last_touch_and_is_whole_when_taken_again()
    {
        using var fixture = new CombatFixture();
        CombatFixture.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var bottle = Spawn("Molotov", new Vector3(0f, 1f, 0f));
        var body = bottle.GetComponent<Rigidbody>()!;
        var glass = bottle.transform.Find("Bottle")!.GetComponent<MeshRenderer>()!;

        // The ground's top face is at y = 0, so a fall from 1 m takes about 0.45 s and is over
        // well within these 0.8 s.
        EngineSandbox.Tick(40, 0.02f);
        Assert.True(body.isKinematic);
        Assert.False(glass.enabled);
        var molotov = bottle.GetComponent<ExplodeMolotov>()!;
        Assert.True(molotov.FireAfterExplosionParticles!.isPlaying);
        Assert.False(molotov.FireParticle!.isEmitting);
        Assert.Equal(0.18f, molotov.FireAfterExplosionParticles.main.startSize.constantMax);
        Assert.Same(molotov.ExplosionParticles, molotov.GetComponentInChildren<DetectParticleCollision>()!.System);

        // Ten seconds into the fire a second touch is sent by hand, without collision data. The
        // bottle must still burn 19 s later, almost 30 s after it was spawned, which it could not
        // if the twenty seconds ran from the first touch. A further 1.2 s takes it past the limit.
        EngineSandbox.Tick(500, 0.02f);
        bottle.SendMessage("OnCollisionEnter", (Collision?)null, false);
        EngineSandbox.Tick(950, 0.02f);
        Assert.True(bottle.activeSelf);
        EngineSandbox.Tick(60, 0.02f);
        Assert.False(bottle.activeSelf);

        // Activating the object again stands for taking it from the pool, and that alone must
        // bring back the glass and the moving body.
        bottle.SetActive(true);
        Assert.True(glass.enabled);
        Assert.False(body.isKinematic);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_molotov_restarts_its_burst_effects_and_puts_out_the_rag()
    {
        using var fixture = new CombatFixture();
        var bottle = new GameObject("Bottle");
        var molotov = bottle.AddComponent<ExplodeMolotov>();
        molotov.FireParticle = new GameObject("Rag").AddComponent<ParticleSystem>();
        molotov.ExplosionParticles = new GameObject("Burst").AddComponent<ParticleSystem>();
        molotov.ExplosionParticles.main.loop = false;
        // The burst system is stopped and emptied first, so that its playing afterwards can only
        // come from Explode. No tick follows, so the effects have to start within the call itself.
        molotov.ExplosionParticles.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);

        molotov.Explode();

        Assert.False(molotov.FireParticle.isEmitting);
        Assert.True(molotov.ExplosionParticles.isPlaying);
        Assert.InRange(molotov.ExplosionParticles.randomSeed, 0u, 149u);
        // The bottle was created at the origin, so the 0.1 m of height comes from Explode.
        Assert.Equal(new Vector3(0f, 0.1f, 0f), bottle.transform.position);
    }

    // Smoke on 3 s after the hand-out, off at the bomb's duration, the bomb back in its pool 6 s after that; the dust
    // cloud appears once the first smoke has run out and goes with the bomb.
    [Theory]
    [InlineData("SmokeBomb", false)]
    [InlineData("TearGasBomb", true)]
    public void A_smoke_bomb_smokes_then_fades_and_goes_back_with_its_dust(string template, bool tearGas)
    {
        using var fixture = new CombatFixture();
        var bomb = Spawn(template, new Vector3(2f, 0f, 2f));
        var smoke = new GameObject("Smoke").AddComponent<ParticleSystem>();
        smoke.transform.SetParent(bomb.transform, false);
        var control = bomb.GetComponent<SmokeBomb>()!;
        control.particle = smoke;
        // Emission starts off on a particle system the test supplies itself, so the bomb's own
        // switching is what the checks see.
        smoke.emission.enabled = false;

        // Counting the spawn tick, the checks fall at 2.92 s and 3.12 s, either side of the 3 s
        // start. The later ones fall at 5.32 s for the dust, 12.12 s for the end of the smoke and
        // 18.32 s for the return to the pool.
        EngineSandbox.Tick(145, 0.02f);
        Assert.False(smoke.emission.enabled);
        EngineSandbox.Tick(10, 0.02f);
        Assert.True(smoke.emission.enabled);
        Assert.Equal(tearGas, control.isTearGas);

        EngineSandbox.Tick(110, 0.02f);
        var dust = control.GO!;
        Assert.StartsWith("TearGasSmoke", dust.name);
        Assert.Equal(bomb.transform.position, dust.transform.position);

        EngineSandbox.Tick(340, 0.02f);
        Assert.False(smoke.emission.enabled);
        Assert.True(bomb.activeSelf);
        EngineSandbox.Tick(310, 0.02f);
        Assert.False(bomb.activeSelf);
        Assert.False(dust.activeSelf);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Pressing_and_releasing_a_throwable_button_records_the_hold_time_and_throws_nothing()
    {
        using var fixture = new CombatFixture();
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        var player = EngineObject.Instantiate(Resources.Load<GameObject>("Player/Player_9_3_17")!);
        player.SetActive(true);
        EngineSandbox.Tick(1, 0.02f);
        var container = player.GetComponent<PlayerContainer>()!;
        var grenade = container.ThrowGrenadeSc!;
        ThrowRelay[] relays = [grenade, container.ThrowMolotovSc!, container.ThrowSmokeBombSc!, container.ThrowTearGasSc!];
        Assert.All(relays, relay => Assert.Equal(5, relay.Count));
        Assert.NotNull(container.FlashBangNewSimplifiedSc);
        Assert.NotNull(container.GasBombPostEffectSimplifiedSc);

        // A release with no press before it records nothing.
        grenade.EndThrowing(2f);
        Assert.Equal(0f, grenade.ThrowDuration);
        foreach (var relay in relays)
        {
            relay.StartThrowing();
            relay.EndThrowing(0.8f);
            // Even an explicit Throw leaves the count at 5.
            relay.Throw();
            Assert.Equal((false, 0.8f, 5), (relay.IsThrowing, relay.ThrowDuration, relay.Count));
        }

        // A new press sets the grenade's hold time back to zero, while the molotov relay, pressed
        // right after it, still shows its last 0.8 s.
        grenade.StartThrowing();
        container.ThrowMolotovSc!.StartThrowing();
        Assert.Equal((0f, 0.8f), (grenade.ThrowDuration, container.ThrowMolotovSc.ThrowDuration));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_hot_hole_leaves_its_parent_shrinks_and_is_gone_once_cooled()
    {
        using var fixture = new CombatFixture();
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, 0f, 5f);
        var hole = EngineObject.Instantiate(CombatEffectTemplates.Load("BulletHoleFire")!, wall.transform);
        hole.transform.position = new Vector3(1f, 1f, 5f);
        hole.SetActive(true);

        EngineSandbox.Tick(2, 0.02f);
        // The hole drops its parent but keeps its world position, and loses 3 % of its size per
        // tick: 0.35 becomes about 0.329 after two.
        Assert.Null(hole.transform.parent);
        Assert.Equal(new Vector3(1f, 1f, 5f), hole.transform.position);
        Assert.Equal(0.35f * 0.97f * 0.97f, hole.transform.localScale.X, 4);

        // The hole still exists after 10 ticks (0.2 s) and must be gone after 13 (0.26 s).
        EngineSandbox.Tick(8, 0.02f);
        Assert.False(hole.IsDestroyed);
        EngineSandbox.Tick(3, 0.02f);
        Assert.True(hole.IsDestroyed);
        Assert.Empty(fixture.Errors);
    }
}
