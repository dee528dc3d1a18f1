/*
 * Works in three steps that must run in order: SetText parses the characters, Layout measures them
 * and cuts them into lines, and Emit turns those lines into glyphs, strike quads and carets. Emit
 * reads the advances and lines the last Layout left behind, so it needs the same font and size.
 * FitSize searches by calling Layout at trial sizes and leaves the result of its last trial, so
 * Layout must run again with the chosen size before Emit.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Breaks styled characters into lines and places their glyphs in a rectangle. The lists are kept between runs, so
/// laying out the same text again allocates nothing.
/// </summary>
sealed class TextLayout
{
    /// <summary>
    /// Absorbs float rounding, so text given exactly its measured width or height does not wrap or
    /// get cut.
    /// </summary>
    const float Tolerance = 0.01f;
    internal const int ReservedLines = 4;

    /// <summary>
    /// Layout fills advances with one entry per character, so both lists share an index.
    /// </summary>
    readonly List<StyledChar> chars = [];
    readonly List<float> advances = [];
    /// <summary>
    /// Each line is a half-open range of character indexes. After Layout the ranges follow on from
    /// one another and cover every character, line breaks and trailing spaces included.
    /// </summary>
    readonly List<TextLine> lines = [];

    /// <summary>The caret position before each character and after the last: x and baseline y, in local space.</summary>
    internal readonly List<Vector2> carets = [];

    public float maxLineWidth { get; private set; }

    public float totalHeight { get; private set; }

    public int characterCount => chars.Count;

    /// <summary>Makes room for a text of this many characters on a few lines.</summary>
    public void Reserve(int characters)
    {
        chars.EnsureCapacity(characters);
        advances.EnsureCapacity(characters);
        carets.EnsureCapacity(characters + 1);
        lines.EnsureCapacity(ReservedLines);
    }

    /// <summary>
    /// Replaces the characters only; advances, lines and sizes describe the previous text until
    /// Layout runs.
    /// </summary>
    public void SetText(string text, bool rich, Color color, FontStyle style) => RichText.Parse(text, rich, color, style, chars);

    /// <summary>Lays the characters out at <paramref name="size"/>, wrapping at <paramref name="maxWidth"/> (infinity for none).</summary>
    public void Layout(Font font, int size, float lineSpacing, float maxWidth)
    {
        advances.Clear();
        foreach (var c in chars)
            advances.Add(c.codepoint == '\n' ? 0f : font.Advance(c.codepoint, c.style) * SizeOf(c, size));

        lines.Clear();
        var lineStart = 0;
        var x = 0f;
        var lastBreak = -1;
        var widthAtBreak = 0f;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i].codepoint;
            if (c == '\n')
            {
                // The line break belongs to the line it ends, so it still gets a caret, but it
                // adds no width.
                AddLine(font, size, lineSpacing, lineStart, i + 1, TrimmedWidth(lineStart, i));
                lineStart = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            var advance = advances[i];
            // A space never starts a new line; it hangs past the edge instead. Requiring i >
            // lineStart puts at least one character on each wrapped line, however narrow the
            // width.
            if (x + advance > maxWidth + Tolerance && i > lineStart && !IsSpace(c))
            {
                // Breaks after the last space and carries the started word down, measuring it
                // again. With advances of 10 and a width of 45, "aa bbb" overflows at the second
                // b: the line "aa " closes with width 20 and x restarts at 10 for the first b.
                if (lastBreak > lineStart)
                {
                    AddLine(font, size, lineSpacing, lineStart, lastBreak, widthAtBreak);
                    lineStart = lastBreak;
                    x = 0f;
                    for (var k = lineStart; k < i; k++)
                        x += advances[k];
                }
                else
                {
                    AddLine(font, size, lineSpacing, lineStart, i, x);
                    lineStart = i;
                    x = 0f;
                }
                lastBreak = -1;
            }
            if (IsSpace(c))
            {
                // In a run of spaces lastBreak already equals i from the second one on, so the
                // width measured before the run still holds.
                if (lastBreak != i)
                    widthAtBreak = TrimmedWidth(lineStart, i);
                lastBreak = i + 1;
            }
            x += advance;
        }
        // Runs even for empty text, so there is at least one line and the height is that of a
        // line, not zero.
        AddLine(font, size, lineSpacing, lineStart, chars.Count, TrimmedWidth(lineStart, chars.Count));

        maxLineWidth = 0f;
        totalHeight = 0f;
        foreach (var line in lines)
        {
            maxLineWidth = Math.Max(maxLineWidth, line.width);
            totalHeight += line.height;
        }
    }

    /// <summary>The largest size in [min, max] whose layout fits the rectangle; min when none does.</summary>
    public int FitSize(Font font, int min, int max, float lineSpacing, Vector2 area, bool wrap)
    {
        var low = Math.Max(1, min);
        var high = Math.Max(low, max);
        while (low < high)
        {
            // Rounding up makes the search end: with 10 and 11 left it tries 11, whereas rounding
            // down would retry 10 forever.
            var mid = (low + high + 1) / 2;
            Layout(font, mid, lineSpacing, wrap ? area.X : float.PositiveInfinity);
            // When wrapping, the width was already used to break the lines, so only the height
            // decides.
            if (totalHeight <= area.Y + Tolerance && (wrap || maxLineWidth <= area.X + Tolerance))
                low = mid;
            else
                high = mid - 1;
        }
        return low;
    }

    /// <summary>Adds the glyphs of the last layout to the mesh, aligned in the rectangle; with truncation lines that do
    /// not fit the height are left out. Fills <see cref="carets"/>.</summary>
    public void Emit(Font font, int size, Rect rect, TextAnchor alignment, bool truncate, bool strikethrough, UIMesh mesh)
    {
        var visible = lines.Count;
        var blockHeight = totalHeight;
        if (truncate)
        {
            // Counts whole lines from the top and stops at the first that does not fit. The block
            // height then covers only those lines, so alignment follows what is shown.
            blockHeight = 0f;
            visible = 0;
            while (visible < lines.Count && blockHeight + lines[visible].height <= rect.height + Tolerance)
                blockHeight += lines[visible++].height;
        }
        // Relies on TextAnchor's order, three columns per row: MiddleRight is 5, giving row 1 and
        // column 2. Row and column then take none, half or all of the spare space.
        var row = (int)alignment / 3;
        var column = (int)alignment % 3;
        var top = rect.yMax - (rect.height - blockHeight) * row * 0.5f;

        carets.Clear();
        // Stays the only caret when there are no characters.
        var caret = new Vector2(rect.xMin, top - font.Ascent(FontStyle.Normal) * size);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var baseline = top - line.ascent;
            var left = rect.xMin + (rect.width - line.width) * column * 0.5f;
            var rightToLeft = IsRightToLeft(line);
            var x = 0f;
            for (var i = line.start; i < line.end; i++)
            {
                var c = chars[i];
                var advance = advances[i];
                // A right-to-left line is mirrored as a whole: with width 30 and advances of 10
                // the first glyph starts at left + 20 and its caret is at left + 30.
                var glyphX = rightToLeft ? left + line.width - x - advance : left + x;
                caret = new Vector2(rightToLeft ? glyphX + advance : glyphX, baseline);
                carets.Add(caret);
                // Spaces, line breaks and truncated lines emit no glyph but have had their caret
                // added above, so caret indexes match character indexes.
                if (l < visible && !IsSpace(c.codepoint) && c.codepoint != '\n')
                {
                    var charSize = SizeOf(c, size);
                    var glyphTop = baseline + font.Ascent(c.style) * charSize;
                    mesh.AddGlyph(new UIGlyph(c.codepoint, new Vector2(glyphX, glyphTop), charSize, c.color, c.style, font));
                }
                x += advance;
                caret = new Vector2(rightToLeft ? left + line.width - x : left + x, baseline);
            }
            // The last line can be empty and start past the last character, so the range is
            // checked before its first colour is read.
            if (strikethrough && l < visible && line.end > line.start)
                AddStrike(font, size, left, line.width, baseline, chars[line.start].color, mesh);
            top -= line.height;
        }
        carets.Add(caret);
    }

    // Through the middle of the lower-case letters: about a third of the ascent above the baseline.
    static void AddStrike(Font font, int size, float left, float width, float baseline, Color color, UIMesh mesh)
    {
        var middle = baseline + font.Ascent(FontStyle.Normal) * size * 0.35f;
        // Thickness is 8% of the text size but at least one pixel: 1.6 at size 20, 1 at size 10.
        var half = Math.Max(1f, size * 0.08f) * 0.5f;
        mesh.AddQuad(new Vector2(left, middle - half), new Vector2(left + width, middle + half), Vector2.Zero, Vector2.One, color);
    }

    /// <summary>
    /// The tallest character sets the height and ascent, so mixed sizes share one baseline. Line
    /// spacing scales the height only, leaving the first baseline in place.
    /// </summary>
    void AddLine(Font font, int size, float lineSpacing, int start, int end, float width)
    {
        var height = 0f;
        var ascent = 0f;
        for (var i = start; i < end; i++)
        {
            var c = chars[i];
            var charSize = SizeOf(c, size);
            height = Math.Max(height, font.LineHeight(c.style) * charSize);
            ascent = Math.Max(ascent, font.Ascent(c.style) * charSize);
        }
        // A line without characters takes the regular face at the text's own size.
        if (height == 0f)
        {
            height = font.LineHeight(FontStyle.Normal) * size;
            ascent = font.Ascent(FontStyle.Normal) * size;
        }
        lines.Add(new TextLine(start, end, width, height * lineSpacing, ascent));
    }

    /// <summary>
    /// Trailing spaces are left out so they do not shift centred or right-aligned lines; leading
    /// ones count.
    /// </summary>
    float TrimmedWidth(int start, int end)
    {
        while (end > start && (IsSpace(chars[end - 1].codepoint) || chars[end - 1].codepoint == '\n'))
            end--;
        var width = 0f;
        for (var i = start; i < end; i++)
            width += advances[i];
        return width;
    }

    /// <summary>
    /// The first letter decides for the whole line; Latin digits and punctuation are passed over,
    /// and a line without letters runs left to right.
    /// </summary>
    bool IsRightToLeft(TextLine line)
    {
        for (var i = line.start; i < line.end; i++)
        {
            var c = chars[i].codepoint;
            if (c is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF))
                return true;
            if (c < 0x10000 && char.IsLetter((char)c))
                return false;
        }
        return false;
    }

    /// <summary>
    /// A size of -150 at text size 20 gives 30; the floor of 1 keeps tiny percentages from rounding
    /// to zero.
    /// </summary>
    static float SizeOf(StyledChar c, int size) => c.size switch { > 0 => c.size, < 0 => MathF.Max(1f, MathF.Round(size * -c.size / 100f)), _ => size };

    /// <summary>
    /// A no-break space is not included, so lines do not break at it.
    /// </summary>
    static bool IsSpace(int codepoint) => codepoint is ' ' or '\t';
}
