namespace Engine.Rendering;

public sealed class SizeOverLifetimeModule
{
    public bool enabled { get; set; }

    /// <summary>Multiplies the start size over the particle's life from 0 to 1.</summary>
    public AnimationCurve size { get; set; } = AnimationCurve.Linear(0, 1, 1, 1);
}
