namespace Engine.UI;

/// <summary>
/// A font family for UI text: up to four TrueType faces (regular, bold, italic, bold italic; missing ones fall back to
/// regular). Sizes are pixel heights from ascent to descent, as the window's font loader counts them, so text measured
/// here lines up with what the window draws. Without a readable file every character advances half the size.
/// </summary>
public sealed class Font : EngineObject
{
    public const string SystemFontFolder = "/usr/share/fonts/truetype/dejavu/";
    const float FallbackAdvance = 0.5f;
    const float FallbackAscent = 0.8f;
    const float FallbackLineHeight = 1.15f;

    static Font? defaultFont;

    readonly string?[] paths = new string?[4];
    readonly TrueTypeFont?[] faces = new TrueTypeFont?[4];
    readonly Dictionary<int, float>[] advances = [[], [], [], []];

    /// <summary>Reads the faces that exist among the given files; the regular one is required for real metrics.</summary>
    public Font(string name, string regularPath, string? boldPath = null, string? italicPath = null, string? boldItalicPath = null)
    {
        this.name = name;
        Load(FontStyle.Normal, regularPath);
        Load(FontStyle.Bold, boldPath);
        Load(FontStyle.Italic, italicPath);
        Load(FontStyle.BoldAndItalic, boldItalicPath);
    }

    /// <summary>The system sans-serif family (DejaVu Sans) when installed, else the fixed-advance fallback.</summary>
    public static Font Default => defaultFont ??= new Font(
        "DejaVu Sans",
        SystemFontFolder + "DejaVuSans.ttf",
        SystemFontFolder + "DejaVuSans-Bold.ttf",
        SystemFontFolder + "DejaVuSans-Oblique.ttf",
        SystemFontFolder + "DejaVuSans-BoldOblique.ttf");

    /// <summary>False when no face could be read and the fallback metrics are used.</summary>
    public bool hasMetrics => faces[0] is not null;

    /// <summary>The file drawn for a style (after fallback), or null without one.</summary>
    public string? FacePath(FontStyle style) => paths[FaceIndex(style)];

    public bool HasCharacter(int codepoint) => faces[0]?.HasGlyph(codepoint) ?? codepoint is >= 0x20 and < 0x7F;

    /// <summary>The advance of a character for a size of one pixel.</summary>
    internal float Advance(int codepoint, FontStyle style)
    {
        var index = FaceIndex(style);
        var face = faces[index];
        if (face is null)
            return FallbackAdvance;
        var cache = advances[index];
        if (!cache.TryGetValue(codepoint, out var advance))
            cache[codepoint] = advance = face.Advance(codepoint) / (float)(face.ascender - face.descender);
        return advance;
    }

    /// <summary>From the top of the line box to the baseline, for a size of one pixel.</summary>
    internal float Ascent(FontStyle style) => faces[FaceIndex(style)] is { } face ? face.ascender / (float)(face.ascender - face.descender) : FallbackAscent;

    /// <summary>The distance between baselines at line spacing 1, for a size of one pixel.</summary>
    internal float LineHeight(FontStyle style) =>
        faces[FaceIndex(style)] is { } face ? (face.ascender - face.descender + face.lineGap) / (float)(face.ascender - face.descender) : FallbackLineHeight;

    void Load(FontStyle style, string? path)
    {
        if (path is null || !File.Exists(path))
            return;
        var face = TrueTypeFont.Load(path);
        if (face is null || face.ascender - face.descender <= 0)
            return;
        faces[(int)style] = face;
        paths[(int)style] = path;
    }

    int FaceIndex(FontStyle style)
    {
        var index = (int)style;
        if (faces[index] is not null)
            return index;
        if (style == FontStyle.BoldAndItalic && faces[(int)FontStyle.Bold] is not null)
            return (int)FontStyle.Bold;
        return 0;
    }
}
