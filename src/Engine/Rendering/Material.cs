using System.Numerics;

namespace Engine.Rendering;

/// <summary>How a renderer's surface looks: its shader's name, main colour and texture (with offset and scale), and named
/// colour, float, vector and texture properties. "_Color" and "_MainTex" are the main colour and texture.</summary>
public sealed class Material : EngineObject
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>Metres one repeat of the main texture spans when the window lays it in world space; unset, the mesh's
    /// texture coordinates place it.</summary>
    public const string WorldTilingProperty = "_WorldTiling";

    readonly Dictionary<string, Color> colors = [];
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, Vector4> vectors = [];
    readonly Dictionary<string, Texture2D?> textures = [];

    public Material() => name = "Material";

    public Material(Shader shader) : this() => this.shader = shader;

    public Material(Material source)
    {
        name = source.name;
        shader = source.shader;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        renderQueue = source.renderQueue;
        foreach (var (key, value) in source.colors)
            colors[key] = value;
        foreach (var (key, value) in source.floats)
            floats[key] = value;
        foreach (var (key, value) in source.vectors)
            vectors[key] = value;
        foreach (var (key, value) in source.textures)
            textures[key] = value;
    }

    public Shader? shader { get; set; }

    public Color color { get; set; } = Color.white;

    public Texture? mainTexture { get; set; }

    public Vector2 mainTextureOffset { get; set; }

    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    /// <summary>Lower queues draw first; 3000 and above are drawn after opaque ones, blended.</summary>
    public int renderQueue { get; set; } = 2000;

    /// <summary>The renderer this copy was made for by reading <see cref="Renderer.material"/>.</summary>
    internal Renderer? instanceOwner { get; set; }

    public bool HasProperty(string propertyName) =>
        propertyName is ColorProperty or MainTextureProperty
        || colors.ContainsKey(propertyName) || floats.ContainsKey(propertyName) || vectors.ContainsKey(propertyName) || textures.ContainsKey(propertyName);

    public void SetColor(string propertyName, Color value)
    {
        if (propertyName == ColorProperty)
            color = value;
        else
            colors[propertyName] = value;
    }

    /// <summary>A colour property; black when it was never set.</summary>
    public Color GetColor(string propertyName) => propertyName == ColorProperty ? color : colors.GetValueOrDefault(propertyName, Color.black);

    public void SetFloat(string propertyName, float value) => floats[propertyName] = value;

    public float GetFloat(string propertyName) => floats.GetValueOrDefault(propertyName);

    public void SetInt(string propertyName, int value) => floats[propertyName] = value;

    public int GetInt(string propertyName) => (int)floats.GetValueOrDefault(propertyName);

    public void SetVector(string propertyName, Vector4 value) => vectors[propertyName] = value;

    public Vector4 GetVector(string propertyName) => vectors.GetValueOrDefault(propertyName);

    public void SetTexture(string propertyName, Texture2D? value)
    {
        if (propertyName == MainTextureProperty)
            mainTexture = value;
        else
            textures[propertyName] = value;
    }

    /// <summary>An image texture by property; a main texture that a camera renders is reached through <see cref="mainTexture"/>.</summary>
    public Texture2D? GetTexture(string propertyName) => propertyName == MainTextureProperty ? mainTexture as Texture2D : textures.GetValueOrDefault(propertyName);

    public void SetTextureOffset(string propertyName, Vector2 offset)
    {
        if (propertyName == MainTextureProperty)
            mainTextureOffset = offset;
        else
            vectors[propertyName + "_ST"] = new Vector4(GetTextureScale(propertyName), offset.X, offset.Y);
    }

    public Vector2 GetTextureOffset(string propertyName) =>
        propertyName == MainTextureProperty ? mainTextureOffset : vectors.TryGetValue(propertyName + "_ST", out var st) ? new Vector2(st.Z, st.W) : Vector2.Zero;

    public void SetTextureScale(string propertyName, Vector2 scale)
    {
        if (propertyName == MainTextureProperty)
            mainTextureScale = scale;
        else
            vectors[propertyName + "_ST"] = new Vector4(scale, GetTextureOffset(propertyName).X, GetTextureOffset(propertyName).Y);
    }

    public Vector2 GetTextureScale(string propertyName) =>
        propertyName == MainTextureProperty ? mainTextureScale : vectors.TryGetValue(propertyName + "_ST", out var st) ? new Vector2(st.X, st.Y) : Vector2.One;
}
