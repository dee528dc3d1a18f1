/*
 * Checks particle emission, motion, drawing and stopping with exact counts and values. Each test
 * takes a stopped system from the Burst helper, changes the few settings it is about, calls Play,
 * and advances time in frames of 0.1 s. Results are read from the system itself or from the
 * billboards in EffectsFrame. Expected numbers follow from the helper's defaults: a cycle of 1 s,
 * a lifetime of 0.5 s and a speed of 2.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Effects;

public sealed class ParticleSystemTests : EffectsTest
{
    static ParticleSystem Burst(short count, bool loop = false)
    {
        var system = new GameObject("Burst").AddComponent<ParticleSystem>();
        // Stopped before it is set up, so that only a test's own Play starts it with the finished
        // settings.
        system.Stop();
        system.main.loop = loop;
        system.main.duration = 1f;
        system.main.startLifetime = 0.5f;
        system.main.startSpeed = 2f;
        system.emission.rateOverTime = 0f;
        // After new, Burst names the engine's type, not this method. The rate is zero, so this
        // burst at time 0 is the only emission unless a test changes it.
        system.emission.SetBursts(new Burst(0f, count));
        return system;
    }

    [Fact]
    public void A_burst_emits_at_once_and_its_particles_die_after_their_lifetime()
    {
        var system = Burst(30);
        system.Play();
        // Counted before any frame has run: Play itself must emit the burst due at time 0.
        Assert.Equal(30, system.particleCount);

        Frames(4);
        Assert.Equal(30, system.particleCount);
        Assert.Equal(30, EffectsFrame.billboards.Length);
        // Four frames make 0.4 s, within the 0.5 s lifetime; two more make 0.6 s and pass it,
        // while the 1 s cycle still runs.
        Frames(2);
        Assert.Equal(0, system.particleCount);
        Assert.True(system.isPlaying);

        // The cycle ends without looping: no more emission, and the system stops once empty.
        Frames(5);
        Assert.False(system.isPlaying);
        Assert.True(system.isStopped);
    }

    [Fact]
    public void A_looping_system_bursts_every_cycle_and_emits_its_rate_between()
    {
        var system = Burst(5, loop: true);
        // Longer than the 2.5 s simulated, so no particle dies and the count is the sum of all
        // emission.
        system.main.startLifetime = 10f;
        system.emission.rateOverTime = 10f;
        system.Play();

        Frames(25);

        // Bursts at 0, 1 and 2 seconds, and 10 per second for 2.5 seconds.
        Assert.Equal(15 + 25, system.particleCount);
    }

    [Fact]
    public void A_prewarmed_looping_system_starts_full()
    {
        var system = Burst(0, loop: true);
        system.main.startLifetime = 10f;
        system.main.prewarm = true;
        system.emission.rateOverTime = 20f;

        system.Play();

        // One cycle of 1 s at 20 a second gives 20 particles before any frame; one either way is
        // allowed for rounding.
        Assert.InRange(system.particleCount, 19, 21);
    }

    [Fact]
    public void Particles_fly_from_the_shape_along_it_and_fall_with_gravity()
    {
        var system = Burst(20);
        system.shape.shapeType = ParticleSystemShapeType.Cone;
        // With no angle and no radius the cone shrinks to a ray along Z, so 0.2 s at speed 2 puts
        // every particle at Z 0.4.
        system.shape.angle = 0f;
        system.shape.radius = 0f;
        system.main.gravityModifier = 1f;
        system.main.simulationSpace = ParticleSystemSimulationSpace.World;
        system.transform.position = new Vector3(0, 5, 0);
        system.Play();

        Frames(2);

        var positions = new Vector3[20];
        Assert.Equal(20, system.GetParticlePositions(positions));
        Assert.All(positions, p => Assert.Equal(0.4f, p.Z, 3));
        Assert.All(positions, p => Assert.True(p.Y < 5f));
    }

    [Fact]
    public void Size_and_colour_over_life_shape_the_drawn_particles()
    {
        var system = Burst(1);
        system.main.startSize = 2f;
        system.main.startColor = Color.red;
        system.sizeOverLifetime.enabled = true;
        system.sizeOverLifetime.size = AnimationCurve.Linear(0, 1, 1, 0);
        system.colorOverLifetime.enabled = true;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0), new GradientColorKey(Color.white, 1)], [new GradientAlphaKey(1, 0), new GradientAlphaKey(0, 1)]);
        system.colorOverLifetime.color = fade;
        system.Play();

        // 0.2 s of a 0.5 s lifetime is 0.4 of the way, where both curves stand at 0.6: size 2
        // becomes 1.2 and alpha 1 becomes 0.6. White keys leave the red as it was.
        Frames(2);

        var drawn = Assert.Single(EffectsFrame.billboards.ToArray());
        Assert.Equal(1.2f, drawn.size, 3);
        Assert.Equal(0.6f, drawn.color.a, 3);
        Assert.Equal(1f, drawn.color.r);
    }

    [Fact]
    public void Stop_and_clear_and_the_particle_cap()
    {
        var system = Burst(50);
        system.main.maxParticles = 20;
        system.Play();
        Assert.Equal(20, system.particleCount);

        // StopEmitting ends playing at once but keeps the living particles; only the clearing
        // variant below removes them.
        system.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmitting);
        Assert.False(system.isPlaying);
        Assert.Equal(20, system.particleCount);
        system.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.particleCount);

        system.Emit(3);
        system.Clear();
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void Playing_a_parent_plays_its_child_systems()
    {
        var parent = Burst(1);
        var child = Burst(2);
        child.transform.SetParent(parent.transform);

        // The helper left the child stopped, so its own burst of 2 can only come from the parent's
        // Play.
        parent.Play();

        Assert.True(child.isPlaying);
        Assert.Equal(2, child.particleCount);
    }
}
