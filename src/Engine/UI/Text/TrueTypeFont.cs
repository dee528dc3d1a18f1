/*
 * Answers glyph, advance and vertical metric queries straight from the bytes of a font file. Load
 * reads the file and passes it to Parse, which walks the table directory, lets PickCharacterMap
 * choose a subtable and builds an instance that keeps the byte array, a few offsets into it and
 * the metrics. GlyphIndex and Advance then decode from the array on demand, with no cache. Numbers
 * in the file are big-endian. A read outside the array throws ArgumentOutOfRangeException: Load
 * turns that into a logged null, while the lookups let it reach their caller.
 */
using System.Buffers.Binary;

namespace Engine.UI;

/// <summary>
/// Reads what text layout needs from a TrueType file: the character map (formats 4 and 12), horizontal advances and
/// the vertical metrics. Glyph outlines are left to the host that draws.
/// </summary>
sealed class TrueTypeFont
{
    /// <summary>
    /// Held by reference, not copied, so the array must not change while the font is in use.
    /// </summary>
    readonly byte[] data;
    readonly int cmapOffset;
    readonly int cmapFormat;
    readonly int hmtxOffset;
    /// <summary>
    /// The number of 4-byte entries (advance, then side bearing) at the start of hmtx. Parse
    /// refuses 0, which Advance relies on.
    /// </summary>
    readonly int hMetricCount;

    TrueTypeFont(byte[] data, int cmapOffset, int cmapFormat, int hmtxOffset, int hMetricCount, int unitsPerEm, int ascender, int descender, int lineGap)
    {
        this.data = data;
        this.cmapOffset = cmapOffset;
        this.cmapFormat = cmapFormat;
        this.hmtxOffset = hmtxOffset;
        this.hMetricCount = hMetricCount;
        this.unitsPerEm = unitsPerEm;
        this.ascender = ascender;
        this.descender = descender;
        this.lineGap = lineGap;
    }

    public int unitsPerEm { get; }

    public int ascender { get; }

    /// <summary>Below the baseline, so usually negative.</summary>
    public int descender { get; }

    public int lineGap { get; }

    /// <summary>Reads the file; a missing or malformed one is logged and gives null.</summary>
    public static TrueTypeFont? Load(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path)) ?? Fail(path, "it has no usable character map or metrics");
        }
        catch (IOException e)
        {
            return Fail(path, e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            return Fail(path, e.Message);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Both the span slices and GetString throw this for a range outside the array, so a
            // truncated file ends here.
            return Fail(path, "a table points outside the file");
        }
    }

    static TrueTypeFont? Fail(string path, string why)
    {
        Debug.LogError($"Could not read the font {path}: {why}.");
        return null;
    }

    /// <summary>
    /// Gives null when a needed table, a usable character map or a non-zero metric is missing, and
    /// throws when an offset leaves the array.
    /// </summary>
    internal static TrueTypeFont? Parse(byte[] data)
    {
        var tableCount = U16(data, 4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (var i = 0; i < tableCount; i++)
        {
            // The directory follows a 12-byte header, with 16 bytes a record: the tag at 0 and the
            // table's offset at 8. Record 2 starts at byte 44.
            var record = 12 + i * 16;
            var offset = (int)U32(data, record + 8);
            switch (System.Text.Encoding.ASCII.GetString(data, record, 4))
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0)
            return null;
        var (subtable, format) = PickCharacterMap(data, cmap);
        if (subtable < 0)
            return null;
        var unitsPerEm = U16(data, head + 18);
        var metricCount = U16(data, hhea + 34);
        // With no metrics, Advance would read entry -1, in front of the table.
        if (unitsPerEm == 0 || metricCount == 0)
            return null;
        return new TrueTypeFont(data, subtable, format, hmtx, metricCount, unitsPerEm, S16(data, hhea + 4), S16(data, hhea + 6), S16(data, hhea + 8));
    }

    // Prefers a full Unicode map (format 12), then the basic-plane one (format 4).
    static (int offset, int format) PickCharacterMap(byte[] data, int cmap)
    {
        var count = U16(data, cmap + 2);
        var best = (-1, 0);
        for (var i = 0; i < count; i++)
        {
            // Records take 8 bytes after a 4-byte header, and their offsets count from the start
            // of cmap, not of the file.
            var record = cmap + 4 + i * 8;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var offset = cmap + (int)U32(data, record + 4);
            var format = U16(data, offset);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 is the basic plane
            // and 10 the full range.
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
                continue;
            if (format == 12)
                return (offset, 12);
            // Keeps the first format 4 map but goes on looking, as a later record may hold format
            // 12.
            if (format == 4 && best.Item1 < 0)
                best = (offset, 4);
        }
        return best;
    }

    /// <summary>The glyph index of a code point; 0 (the missing glyph) when the font lacks it.</summary>
    public int GlyphIndex(int codepoint) => cmapFormat == 12 ? GlyphFormat12(codepoint) : GlyphFormat4(codepoint);

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The advance width in font units.</summary>
    public int Advance(int codepoint)
    {
        var glyph = GlyphIndex(codepoint);
        // Glyphs past the last entry share its advance: with 3 entries, glyph 7 reads entry 2, at
        // byte 8 of the table.
        var metric = Math.Min(glyph, hMetricCount - 1);
        return U16(data, hmtxOffset + metric * 4);
    }

    int GlyphFormat4(int codepoint)
    {
        if (codepoint > 0xFFFF)
            return 0;
        // The file stores twice the segment count.
        var segments = U16(data, cmapOffset + 6) / 2;
        var ends = cmapOffset + 14;
        // The extra 2 bytes skip a padding word between the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        // Finds the first segment whose end is not below the code point. With ends 90, 122 and
        // 65535, code point 97 settles on segment 1. This needs the ends in ascending order.
        int low = 0, high = segments - 1;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (U16(data, ends + mid * 2) < codepoint)
                low = mid + 1;
            else
                high = mid;
        }
        var start = U16(data, starts + low * 2);
        // The code point may fall in the gap before the segment found.
        if (codepoint < start || codepoint > U16(data, ends + low * 2))
            return 0;
        var delta = S16(data, deltas + low * 2);
        var rangeOffsetAt = rangeOffsets + low * 2;
        var rangeOffset = U16(data, rangeOffsetAt);
        if (rangeOffset == 0)
            return (codepoint + delta) & 0xFFFF;
        // The range offset counts from its own position in the file, so the address starts at
        // rangeOffsetAt.
        var glyph = U16(data, rangeOffsetAt + rangeOffset + (codepoint - start) * 2);
        // A stored 0 means missing and must not get the delta. The mask wraps sums modulo 65536,
        // so -10 becomes 65526.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    int GlyphFormat12(int codepoint)
    {
        // Groups take 12 bytes: first code, last code and the glyph of the first, with later codes
        // counting up from it. They must be sorted for the search.
        var groups = (int)U32(data, cmapOffset + 12);
        int low = 0, high = groups - 1;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var group = cmapOffset + 16 + mid * 12;
            var first = U32(data, group);
            var last = U32(data, group + 4);
            if (codepoint < first)
                high = mid - 1;
            else if (codepoint > last)
                low = mid + 1;
            else
                return (int)(U32(data, group + 8) + (uint)codepoint - first);
        }
        return 0;
    }

    static int U16(byte[] data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset, 2));

    static int S16(byte[] data, int offset) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(offset, 2));

    static uint U32(byte[] data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset, 4));
}
