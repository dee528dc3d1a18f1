/*
 * Holds the steady rate and the bursts that ParticleSystem reads while emitting; bursts may be
 * listed in any time order.
 */
namespace Engine.Rendering;

public sealed class EmissionModule
{
    internal readonly List<Burst> bursts = [];

    public bool enabled { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public float rateOverTime { get; set; } = 10f;

    public int burstCount => bursts.Count;

    public void SetBursts(params Burst[] newBursts)
    {
        bursts.Clear();
        bursts.AddRange(newBursts);
    }
}
