using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Raylib fonts for UI text, one per font file and pixel size, loaded from the same TrueType files the engine
/// measures with, so glyphs land where the layout put them.</summary>
sealed class UIFontCache : IDisposable
{
    static readonly int[] Codepoints = Engine.UI.DrawnGlyphs.Codepoints;

    readonly Dictionary<(string path, int size), Font> fonts = [];
    readonly HashSet<string> failed = [];

    /// <summary>The font for a file at a size (rounded up to whole pixels); Raylib's own without a file.</summary>
    public Font Get(string? path, float size)
    {
        if (path is null || failed.Contains(path))
            return Rl.GetFontDefault();
        var pixels = Math.Clamp((int)MathF.Ceiling(size), 4, 256);
        if (fonts.TryGetValue((path, pixels), out var font))
            return font;
        font = Rl.LoadFontEx(path, pixels, Codepoints, Codepoints.Length);
        if (!Rl.IsFontValid(font))
        {
            Debug.LogWarning($"Could not load the UI font {path}; using the built-in font.");
            failed.Add(path);
            return Rl.GetFontDefault();
        }
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[(path, pixels)] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
            Rl.UnloadFont(font);
        fonts.Clear();
    }
}
