using System.Numerics;

namespace Engine.Rendering;

/// <summary>A shader by name, and the global shader values every material sees. The window draws every material with
/// its own lit shader; the name is kept for the game's look-ups and for choosing blending (names with "Transparent",
/// "Particles" or "Unlit" are drawn blended or unlit).</summary>
public sealed class Shader : EngineObject
{
    static readonly Dictionary<string, Shader> Known = [];
    static readonly Dictionary<string, float> GlobalFloats = [];
    static readonly Dictionary<string, Color> GlobalColors = [];
    static readonly Dictionary<string, Vector4> GlobalVectors = [];
    static readonly Dictionary<string, Texture2D?> GlobalTextures = [];
    static readonly Dictionary<string, int> Ids = [];

    Shader(string name) => this.name = name;

    public bool isTransparent => name.Contains("Transparent", StringComparison.Ordinal) || name.Contains("Particles", StringComparison.Ordinal);

    public bool isUnlit => name.Contains("Unlit", StringComparison.Ordinal) || name.Contains("Particles", StringComparison.Ordinal);

    /// <summary>The shader of that name; every name is known (made on first use).</summary>
    public static Shader Find(string name)
    {
        if (!Known.TryGetValue(name, out var shader) || !shader.Exists())
            Known[name] = shader = new Shader(name);
        return shader;
    }

    /// <summary>A small number standing for a property name, the same for the same name during a run.</summary>
    public static int PropertyToID(string name)
    {
        if (!Ids.TryGetValue(name, out var id))
            Ids[name] = id = Ids.Count + 1;
        return id;
    }

    public static void SetGlobalFloat(string name, float value) => GlobalFloats[name] = value;

    public static float GetGlobalFloat(string name) => GlobalFloats.GetValueOrDefault(name);

    public static void SetGlobalColor(string name, Color value) => GlobalColors[name] = value;

    public static Color GetGlobalColor(string name) => GlobalColors.GetValueOrDefault(name, Color.black);

    public static void SetGlobalVector(string name, Vector4 value) => GlobalVectors[name] = value;

    public static Vector4 GetGlobalVector(string name) => GlobalVectors.GetValueOrDefault(name);

    public static void SetGlobalTexture(string name, Texture2D? value) => GlobalTextures[name] = value;

    public static Texture2D? GetGlobalTexture(string name) => GlobalTextures.GetValueOrDefault(name);

    internal static void Reset()
    {
        Known.Clear();
        GlobalFloats.Clear();
        GlobalColors.Clear();
        GlobalVectors.Clear();
        GlobalTextures.Clear();
    }
}
