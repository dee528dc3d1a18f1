namespace Engine.Rendering;

/// <summary>Colour grading through a lookup texture: a strip of <c>size</c> squares of size x size, blue across the squares,
/// red across each square and green up it (256 x 16 for 16 levels). <see cref="contribution"/> blends it in.</summary>
public sealed class ColorGrading : VolumeComponent
{
    public Texture2D? lookupTexture { get; set; }

    public float contribution { get; set; } = 1f;
}
