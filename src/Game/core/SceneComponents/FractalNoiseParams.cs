/// <summary>
/// Holds one set of fractal noise settings, whose three scales default to 1.
/// </summary>
public class FractalNoiseParams
{
    public float h = 0.69f;
    public float lacunarity = 6.18f;
    public float octaves = 8.379f;
    public float offset = 0.75f;
    public float xScale = 1f;
    public float yScale = 1f;
    public float valueScale = 1f;
}
