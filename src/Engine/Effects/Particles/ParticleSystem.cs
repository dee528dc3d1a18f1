/*
 * Runs a pool of particles from emission to drawing. EffectsFrame walks the static Enabled list,
 * calling Simulate before rendering and Draw while building the frame. Simulate ages particles
 * first, then emits the steady rate and any bursts due, and each emission goes through Spawn.
 * Play, Stop, Pause and Clear only change state, on this system or on its children too. Particles
 * are stored in simulation space and turned into world positions when read.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Emits, moves and draws particles as camera-facing squares: a steady rate and bursts per cycle, a shape
/// to emit from, gravity, and size and colour over each particle's life. Simulated after LateUpdate in game time.</summary>
public sealed class ParticleSystem : Behaviour
{
    internal static readonly List<ParticleSystem> Enabled = [];
    const float Gravity = 9.81f;
    const float PrewarmStep = 1f / 30f;
    static int nextSeed = 1;

    /// <summary>
    /// Only the first count slots are live, and their order changes as particles die.
    /// </summary>
    Particle[] particles = [];
    int count;
    /// <summary>
    /// The fraction of a particle the steady rate still owes, carried from step to step.
    /// </summary>
    float emitOwed;
    bool playing;
    /// <summary>
    /// Goes false when a cycle that does not loop ends, while playing stays true until the last
    /// particle is gone.
    /// </summary>
    bool emittingCycle;
    [NonSerialized] System.Random random = new(0);
    uint seed;

    public ParticleSystem()
    {
        // Each new system takes the next seed, so systems created together do not emit identical
        // patterns.
        seed = (uint)nextSeed++;
        random = new System.Random((int)seed);
    }

    public MainModule main { get; } = new();

    public EmissionModule emission { get; } = new();

    public ShapeModule shape { get; } = new();

    public SizeOverLifetimeModule sizeOverLifetime { get; } = new();

    public ColorOverLifetimeModule colorOverLifetime { get; } = new();

    /// <summary>Seconds into the current cycle.</summary>
    public float time { get; set; }

    /// <summary>The seed of this system's own random numbers (kept apart from the game's random source).</summary>
    public uint randomSeed
    {
        get => seed;
        set
        {
            seed = value;
            // Restarts the random sequence, so setting the same seed again repeats the same draws.
            random = new System.Random((int)value);
        }
    }

    public int particleCount => count;

    /// <summary>True from Play until Stop, or until a cycle that does not loop has ended and its particles are gone.</summary>
    public bool isPlaying => playing && !isPaused;

    public bool isEmitting => playing && emittingCycle && !isPaused;

    public bool isPaused { get; private set; }

    public bool isStopped => !playing && !isPaused && count == 0;

    public bool IsAlive() => playing || count > 0;

    public void Play(bool withChildren = true) => ForEach(withChildren, static s => s.PlaySelf());

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting) =>
        ForEach(withChildren, s => s.StopSelf(stopBehavior));

    public void Pause(bool withChildren = true) => ForEach(withChildren, static s => s.isPaused = true);

    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s.count = 0);

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int emitCount)
    {
        for (var i = 0; i < emitCount; i++)
            Spawn();
    }

    /// <summary>The particles' world positions, up to the array's length; returns how many were written.</summary>
    public int GetParticlePositions(Vector3[] positions)
    {
        var written = Math.Min(positions.Length, count);
        for (var i = 0; i < written; i++)
            positions[i] = WorldPosition(particles[i].position);
        return written;
    }

    protected override void OnEnable()
    {
        Enabled.Add(this);
        if (main.playOnAwake)
            PlaySelf();
    }

    protected override void OnDisable() => Enabled.Remove(this);

    internal void Simulate(float deltaTime)
    {
        if (isPaused)
            return;
        var delta = deltaTime * main.simulationSpeed;
        // Ageing comes before emission, so particles emitted in this step are not moved or aged
        // until the next. It also runs after Stop, letting the remaining particles live out their
        // time.
        Age(delta);
        if (playing && emittingCycle)
            EmitOver(delta);
        if (playing && !emittingCycle && count == 0)
            playing = false;
    }

    internal void Draw()
    {
        var layer = gameObject.layer;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var life = p.lifetime > 0f ? MathUtil.Clamp01(p.age / p.lifetime) : 1f;
            var size = p.size * (sizeOverLifetime.enabled ? sizeOverLifetime.size.Evaluate(life) : 1f);
            var color = p.color * (colorOverLifetime.enabled ? colorOverLifetime.color.Evaluate(life) : Color.white);
            EffectsFrame.AddBillboard(new BillboardItem(WorldPosition(p.position), size, color, layer));
        }
    }

    void PlaySelf()
    {
        if (playing && !isPaused && emittingCycle)
            return;
        // Resuming from a pause keeps the cycle's time and owed fraction; any other start begins a
        // new cycle. The range from -1 lets bursts at time 0 fire.
        if (!isPaused)
        {
            time = 0f;
            emitOwed = 0f;
            FireBursts(-1f, 0f);
        }
        playing = true;
        emittingCycle = true;
        isPaused = false;
        // The flags above must be set first, as Simulate returns early when paused and emits only
        // while playing. Dividing by the speed cancels Simulate's own scaling, so each step is
        // 1/30 s of system time: a 5 s cycle takes about 150 steps.
        if (main.prewarm && main.loop)
            for (var t = 0f; t < main.duration; t += PrewarmStep)
                Simulate(PrewarmStep / Math.Max(main.simulationSpeed, 1e-3f));
    }

    void StopSelf(ParticleSystemStopBehavior behavior)
    {
        playing = false;
        emittingCycle = false;
        isPaused = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear)
            count = 0;
    }

    void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        foreach (var system in GetComponentsInChildren<ParticleSystem>(true))
            action(system);
    }

    void Age(float delta)
    {
        var gravity = new Vector3(0, -Gravity * main.gravityModifier, 0);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.age += delta;
            if (p.age >= p.lifetime)
            {
                // The last live particle fills the gap and i steps back so that it is aged too.
                // With count 5 and slot 2 expired, slot 4 moves to 2, count becomes 4 and slot 2
                // is visited again.
                particles[i--] = particles[--count];
                continue;
            }
            p.velocity += gravity * delta;
            p.position += p.velocity * delta;
        }
    }

    void EmitOver(float delta)
    {
        var before = time;
        time += delta;
        if (emission.enabled)
        {
            // At 10 per second and steps of 0.05 s, 0.5 is owed after one step and nothing is
            // emitted; the second step reaches 1 and emits one.
            emitOwed += emission.rateOverTime * delta;
            var whole = (int)emitOwed;
            emitOwed -= whole;
            Emit(whole);
        }
        var duration = Math.Max(main.duration, 1e-3f);
        if (time < duration)
        {
            FireBursts(before, time);
            return;
        }
        // The step crossed the end of the cycle: bursts up to the end fire first, then those of
        // the new cycle from time 0. With a duration of 5, going from 4.9 to 5.1 covers (4.9, 5]
        // and then everything up to 0.1.
        FireBursts(before, duration);
        if (!main.loop)
        {
            emittingCycle = false;
            time = duration;
            return;
        }
        time -= duration;
        FireBursts(-1f, time);
    }

    /// <summary>Bursts whose time lies in (from, to].</summary>
    void FireBursts(float from, float to)
    {
        if (!emission.enabled)
            return;
        // The open lower end keeps a burst on a step boundary from firing in both steps.
        foreach (var burst in emission.bursts)
            if (burst.time > from && burst.time <= to)
                Emit(burst.count);
    }

    void Spawn()
    {
        // Particles over the limit are dropped, not queued.
        if (count >= main.maxParticles)
            return;
        // Doubles from 16 up to the limit: with 1000 allowed, the sizes run 16, 32 and so on to
        // 512, then 1000.
        if (count == particles.Length)
            Array.Resize(ref particles, Math.Min(main.maxParticles, Math.Max(16, particles.Length * 2)));
        var (position, direction) = shape.enabled ? ShapePoint() : (Vector3.Zero, Vector3.UnitZ);
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            position = transform.TransformPoint(position);
            direction = transform.TransformDirection(direction);
        }
        // The order of these picks is part of what a seed yields; a pick with equal ends draws no
        // random number.
        particles[count++] = new Particle
        {
            position = position,
            velocity = direction * main.startSpeed.Pick(random),
            lifetime = main.startLifetime.Pick(random),
            size = main.startSize.Pick(random),
            color = main.startColor.Pick(random),
        };
    }

    (Vector3 position, Vector3 direction) ShapePoint()
    {
        switch (shape.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
                var direction = RandomDirection();
                if (shape.shapeType == ParticleSystemShapeType.Hemisphere && direction.Z < 0)
                    direction.Z = -direction.Z;
                // The distance is picked evenly along the radius, so particles are denser near the
                // centre.
                return (direction * shape.radius * (float)random.NextDouble(), direction);
            case ParticleSystemShapeType.Box:
                var half = shape.scale / 2;
                return (new Vector3(Signed() * half.X, Signed() * half.Y, Signed() * half.Z), Vector3.UnitZ);
            default:
                var angle = (float)random.NextDouble() * MathF.Tau;
                // The square root spreads points evenly over the disc's area; without it they
                // would crowd the centre.
                var distance = MathF.Sqrt((float)random.NextDouble());
                var (sin, cos) = MathF.SinCos(angle);
                // The tilt grows with distance from the axis: straight ahead at the centre, the
                // full angle at the rim. The clamp at 89 degrees keeps the tangent finite.
                var spread = MathF.Tan(Math.Clamp(shape.angle, 0f, 89f) * MathUtil.Deg2Rad) * distance;
                var along = Vector3.Normalize(new Vector3(cos * spread, sin * spread, 1f));
                return (new Vector3(cos, sin, 0) * distance * shape.radius, along);
        }
    }

    Vector3 RandomDirection()
    {
        // Picking z evenly from -1 to 1 gives directions spread evenly over the sphere, without
        // crowding at the poles.
        var z = Signed();
        var angle = (float)random.NextDouble() * MathF.Tau;
        var r = MathF.Sqrt(1 - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    float Signed() => (float)random.NextDouble() * 2f - 1f;

    /// <summary>
    /// In any space but World the object's current transform applies, so live particles move along
    /// with it.
    /// </summary>
    Vector3 WorldPosition(Vector3 position) =>
        main.simulationSpace == ParticleSystemSimulationSpace.World ? position : transform.TransformPoint(position);
}
