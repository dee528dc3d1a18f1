namespace Engine.Rendering;

public sealed class ColorOverLifetimeModule
{
    public bool enabled { get; set; }

    /// <summary>Multiplies the start colour over the particle's life from 0 to 1.</summary>
    public Gradient color { get; set; } = new();
}
