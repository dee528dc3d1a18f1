using Engine.Rendering;

/// <summary>Starts a particle effect over from time 0, as a fresh play, whatever state it was left in.</summary>
public static class ParticleRestart
{
    /// <summary>Stopping with a clear also ends a pause, so the play that follows starts its cycle at 0.</summary>
    public static void Restart(ParticleSystem system, bool withChildren)
    {
        system.Stop(withChildren, ParticleSystemStopBehavior.StopEmittingAndClear);
        system.Play(withChildren);
    }
}
