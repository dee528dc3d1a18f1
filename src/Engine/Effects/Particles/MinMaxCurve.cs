namespace Engine.Rendering;

/// <summary>A value picked per particle between two constants (the same one twice for a fixed value).</summary>
public readonly record struct MinMaxCurve(float constantMin, float constantMax)
{
    public MinMaxCurve(float constant) : this(constant, constant)
    {
    }

    public float constant => constantMax;

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    internal float Pick(System.Random random) => constantMin == constantMax ? constantMin : MathUtil.Lerp(constantMin, constantMax, (float)random.NextDouble());
}
