namespace Engine.UI;

/// <summary>
/// The characters the window loads glyphs for: Latin with its extensions (Turkish included), Greek, Cyrillic, Arabic,
/// general punctuation and currency signs. Any other character of a UI text draws as a question mark.
/// </summary>
public static class DrawnGlyphs
{
    static readonly (int First, int Last)[] Ranges = [(0x20, 0x7E), (0xA0, 0x24F), (0x370, 0x3FF), (0x400, 0x4FF), (0x600, 0x6FF), (0x2010, 0x2044), (0x20A0, 0x20BF)];

    /// <summary>Every code point with a glyph, in ascending order.</summary>
    public static readonly int[] Codepoints = [.. Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1))];

    /// <summary>Whether the character draws as itself; line breaks and tabs lay out without a glyph.</summary>
    public static bool Drawn(char c) => c is '\n' or '\r' or '\t' || Ranges.Any(r => c >= r.First && c <= r.Last);
}
