namespace Engine.Rendering;

/// <summary>How a renderer's surface looks: for now its main colour.</summary>
public sealed class Material : EngineObject
{
    public Material() => name = "Material";

    public Material(Material source)
    {
        name = source.name;
        color = source.color;
    }

    public Color color { get; set; } = Color.white;

    /// <summary>The renderer this copy was made for by reading <see cref="Renderer.material"/>.</summary>
    internal Renderer? instanceOwner { get; set; }
}
