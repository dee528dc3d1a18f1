using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The font for text over the frame: a system TrueType font with wide coverage when installed, else Raylib's own.</summary>
sealed unsafe class OverlayFont : IDisposable
{
    const string SystemFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    const int BaseSize = 32;

    // Latin with its extensions, Greek, Cyrillic (without its combining marks), general punctuation and the euro sign.
    static readonly (int first, int last)[] Ranges = [(0x20, 0x7E), (0xA0, 0x24F), (0x370, 0x3FF), (0x400, 0x482), (0x48A, 0x4FF), (0x2010, 0x2027), (0x20AC, 0x20AC)];

    readonly Font font;
    readonly bool loaded;
    byte[] utf8 = new byte[256];

    public OverlayFont()
    {
        if (File.Exists(SystemFontPath))
        {
            var codepoints = Ranges.SelectMany(r => Enumerable.Range(r.first, r.last - r.first + 1)).ToArray();
            font = Rl.LoadFontEx(SystemFontPath, BaseSize, codepoints, codepoints.Length);
            loaded = Rl.IsFontValid(font);
            if (loaded)
                Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            else
                Debug.LogWarning($"Could not load {SystemFontPath}; using the built-in font.");
        }
        if (!loaded)
            font = Rl.GetFontDefault();
    }

    /// <summary>Draws without allocating: the text is encoded into a reused buffer.</summary>
    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        var length = Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
        var spacing = loaded ? 0f : size / 10f;
        fixed (byte* bytes = utf8)
            Rl.DrawTextEx(font, (sbyte*)bytes, topLeft, size, spacing, color);
    }

    public void Dispose()
    {
        if (loaded)
            Rl.UnloadFont(font);
    }
}
