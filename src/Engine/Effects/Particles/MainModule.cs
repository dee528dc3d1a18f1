namespace Engine.Rendering;

/// <summary>What every particle starts with and how long a cycle runs.</summary>
public sealed class MainModule
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration { get; set; } = 5f;

    public bool loop { get; set; } = true;

    public MinMaxCurve startLifetime { get; set; } = 5f;

    public MinMaxCurve startSpeed { get; set; } = 5f;

    public MinMaxCurve startSize { get; set; } = 1f;

    public MinMaxGradient startColor { get; set; } = Color.white;

    /// <summary>Multiplies the world's gravity (9.81 m/s² down).</summary>
    public float gravityModifier { get; set; }

    public int maxParticles { get; set; } = 1000;

    public bool playOnAwake { get; set; } = true;

    /// <summary>A looping system starts as if it had already run one whole cycle.</summary>
    public bool prewarm { get; set; }

    public ParticleSystemSimulationSpace simulationSpace { get; set; }

    public float simulationSpeed { get; set; } = 1f;
}
