namespace Engine.Rendering;

/// <summary>A colour picked per particle between two colours (the same one twice for a fixed colour).</summary>
public readonly record struct MinMaxGradient(Color colorMin, Color colorMax)
{
    public MinMaxGradient(Color color) : this(color, color)
    {
    }

    public Color color => colorMax;

    public static implicit operator MinMaxGradient(Color color) => new(color);

    internal Color Pick(System.Random random) => colorMin == colorMax ? colorMin : Color.Lerp(colorMin, colorMax, (float)random.NextDouble());
}
