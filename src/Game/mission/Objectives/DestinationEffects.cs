using Engine.Rendering;

/// <summary>The particles of an escape destination.</summary>
internal static class DestinationEffects
{
    /// <summary>The first particle system among the destination's children, once found.</summary>
    public static ParticleSystem? Particles(ParticleSystem? held, GameObject? destination) =>
        held ?? (destination.Exists() ? destination.GetComponentInChildren<ParticleSystem>() : null);

    public static void Play(ParticleSystem? particles)
    {
        if (particles.Exists())
            particles.Play(true);
    }

    /// <summary>Stops emitting; live particles finish.</summary>
    public static void Stop(ParticleSystem? particles)
    {
        if (particles.Exists())
            particles.Stop(true, ParticleSystemStopBehavior.StopEmitting);
    }
}
