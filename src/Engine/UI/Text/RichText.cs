/*
 * Turns a string into a flat list of StyledChar in one left-to-right pass, so the layout never
 * sees tags. Parse carries the current colour, size and style, and asks TryTag at each '<' whether
 * a complete tag starts there. TryTag splits name from argument and hands them to TryName, TrySize
 * and TryColor; a refusal from one of them makes the '<' ordinary text. The open tags sit on a
 * per-thread stack that Parse clears on entry.
 */
using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Parses the rich-text tags <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;size=n&gt;</c> (pixels, or n% of the text's size) and <c>&lt;color=#rrggbb[aa]|name&gt;</c>
/// with their closing tags. Anything else, a malformed tag, or a closing tag that does not match the open one, is
/// text and shows as written.
/// </summary>
static class RichText
{
    /// <summary>
    /// Lookup ignores case, while the tag names themselves must be lower case. Here "green" is the
    /// half-bright shade and "lime" takes Color.green.
    /// </summary>
    static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new(0f, 1f, 1f),
        ["black"] = Color.black,
        ["blue"] = Color.blue,
        ["brown"] = new(0.647f, 0.165f, 0.165f),
        ["cyan"] = Color.cyan,
        ["darkblue"] = new(0f, 0f, 0.627f),
        ["fuchsia"] = Color.magenta,
        ["green"] = new(0f, 0.502f, 0f),
        ["grey"] = new(0.502f, 0.502f, 0.502f),
        ["gray"] = new(0.502f, 0.502f, 0.502f),
        ["lightblue"] = new(0.678f, 0.847f, 0.902f),
        ["lime"] = Color.green,
        ["magenta"] = Color.magenta,
        ["maroon"] = new(0.502f, 0f, 0f),
        ["navy"] = new(0f, 0f, 0.502f),
        ["olive"] = new(0.502f, 0.502f, 0f),
        ["orange"] = new(1f, 0.647f, 0f),
        ["purple"] = new(0.502f, 0f, 0.502f),
        ["red"] = Color.red,
        ["silver"] = new(0.753f, 0.753f, 0.753f),
        ["teal"] = new(0f, 0.502f, 0.502f),
        ["white"] = Color.white,
        ["yellow"] = new(1f, 1f, 0f),
    };

    enum Tag
    {
        Bold,
        Italic,
        Size,
        Color,
    }

    // Reused by every parse: texts change every frame on a busy HUD.
    [ThreadStatic]
    static List<(Tag tag, Color color, int size, FontStyle style)>? openTags;

    /// <summary>Fills <paramref name="output"/> with the characters of <paramref name="text"/>; tags only when <paramref name="rich"/>.</summary>
    public static void Parse(string text, bool rich, Color baseColor, FontStyle baseStyle, List<StyledChar> output)
    {
        output.Clear();
        // A thread-static initializer would run on one thread only, so each thread creates its
        // list at its first parse.
        var open = openTags ??= [];
        open.Clear();
        var color = baseColor;
        var size = 0;
        var style = baseStyle;
        var i = 0;
        while (i < text.Length)
        {
            if (rich && text[i] == '<' && TryTag(text, i, out var length, out var closing, out var tag, out var value, out var parsed))
            {
                if (closing)
                {
                    // Only the innermost open tag can close. In "<b><i>x</b>" the top entry is
                    // Italic, so "</b>" falls through and is output as text.
                    if (open.Count > 0 && open[^1].tag == tag)
                    {
                        (_, color, size, style) = open[^1];
                        open.RemoveAt(open.Count - 1);
                        i += length;
                        continue;
                    }
                }
                else
                {
                    // The entry stores the state before the tag takes effect, so closing it just
                    // restores the entry. In "<b><i>x</i>y</b>" x is BoldAndItalic and y is back
                    // to Bold.
                    open.Add((tag, color, size, style));
                    switch (tag)
                    {
                        // Bold and italic combine instead of replacing each other, whichever was
                        // opened first.
                        case Tag.Bold:
                            style = style is FontStyle.Italic or FontStyle.BoldAndItalic ? FontStyle.BoldAndItalic : FontStyle.Bold;
                            break;
                        case Tag.Italic:
                            style = style is FontStyle.Bold or FontStyle.BoldAndItalic ? FontStyle.BoldAndItalic : FontStyle.Italic;
                            break;
                        case Tag.Size:
                            // Replaces any enclosing size. A percentage refers to the text's own
                            // size, so 50% inside 50% is still 50%.
                            size = value;
                            break;
                        case Tag.Color:
                            color = parsed;
                            break;
                    }
                    i += length;
                    continue;
                }
            }
            // Steps by code point, so a surrogate pair becomes one StyledChar and list indexes can
            // differ from string indexes.
            var rune = Rune.GetRuneAt(text, i);
            output.Add(new StyledChar(rune.Value, color, size, style));
            i += rune.Utf16SequenceLength;
        }
    }

    // Pixels, or a percentage of the text's own size, which is kept negative until the layout knows that size.
    static bool TrySize(ReadOnlySpan<char> argument, out int size)
    {
        var percent = argument.EndsWith("%");
        // NumberStyles.None accepts digits only. Signs, spaces, zero and values too large for an
        // int fail, which keeps the negative range free for percentages: "150%" gives -150.
        if (!int.TryParse(percent ? argument[..^1] : argument, NumberStyles.None, CultureInfo.InvariantCulture, out size) || size <= 0)
            return false;
        if (percent)
            size = -size;
        return true;
    }

    static bool TryTag(string text, int start, out int length, out bool closing, out Tag tag, out int size, out Color color)
    {
        length = 0;
        closing = false;
        tag = default;
        size = 0;
        color = default;
        // Takes the first '>' after the '<'. For "a < b <b>x" the first body is " b <b", which is
        // no tag name, so that '<' is text and the real tag is found when the pass reaches it.
        var end = text.IndexOf('>', start + 1);
        if (end < 0)
            return false;
        var body = text.AsSpan(start + 1, end - start - 1);
        length = end - start + 1;
        if (body.StartsWith("/"))
        {
            closing = true;
            body = body[1..];
            return TryName(body, out tag);
        }
        var equals = body.IndexOf('=');
        // Without an argument only bold and italic are complete tags; a bare size or color stays
        // text.
        if (equals < 0)
            return TryName(body, out tag) && tag is Tag.Bold or Tag.Italic;
        if (!TryName(body[..equals], out tag))
            return false;
        var argument = body[(equals + 1)..];
        return tag switch
        {
            Tag.Size => TrySize(argument, out size),
            Tag.Color => TryColor(argument, out color),
            _ => false,
        };
    }

    /// <summary>
    /// Unknown names map to -1, which the final comparison turns into false.
    /// </summary>
    static bool TryName(ReadOnlySpan<char> name, out Tag tag)
    {
        tag = name switch
        {
            "b" => Tag.Bold,
            "i" => Tag.Italic,
            "size" => Tag.Size,
            "color" => Tag.Color,
            _ => (Tag)(-1),
        };
        return tag >= 0;
    }

    static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.StartsWith("#"))
        {
            var hex = value[1..];
            if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
                return false;
            // Six digits get full alpha in the low byte: ff8000 becomes ff8000ff, the same layout
            // as eight digits.
            if (hex.Length == 6)
                bits = (bits << 8) | 0xFF;
            color = new Color32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
            return true;
        }
        // The span lookup finds a name without allocating a string for it.
        return Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }
}
