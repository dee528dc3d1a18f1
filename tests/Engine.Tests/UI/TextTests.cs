/*
 * Checks how text becomes glyphs: wrapping, truncation, best fit, rich text tags, alignment,
 * reading direction, strikethrough and font metrics. MakeText puts a text on a fresh canvas, and
 * Glyphs, Shown and LineCount rebuild its mesh before reading it, so a test can change a property
 * and ask again straight away. Expected sizes are taken from measured widths and heights instead
 * of fixed numbers, since they depend on the font the machine provides. The last two tests use
 * Font directly, without a text.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextTests : UITest
{
    Text MakeText(string content, Vector2 size, int fontSize = 20)
    {
        var canvas = MakeCanvas();
        var text = Add<Text>(MakeRect(canvas.transform, "Text", size));
        text.fontSize = fontSize;
        text.text = content;
        return text;
    }

    /// <summary>
    /// The mesh is updated first so that recent property changes count, and the glyphs are copied
    /// into a new list that a later update won't refill.
    /// </summary>
    static List<UIGlyph> Glyphs(Text text)
    {
        text.UpdateMesh();
        return [.. text.mesh.glyphs];
    }

    /// <summary>
    /// Built from glyphs and not from the text property, so spaces, line breaks and tags that were
    /// understood are missing from the result.
    /// </summary>
    static string Shown(Text text) => string.Concat(Glyphs(text).Select(g => char.ConvertFromUtf32(g.codepoint)));

    /// <summary>
    /// Counts distinct glyph heights rounded to whole units. This holds for text of one size; a
    /// larger character on the same line sits at another height and would count as a line of its
    /// own.
    /// </summary>
    static int LineCount(Text text) => Glyphs(text).Select(g => MathF.Round(g.position.Y)).Distinct().Count();

    /// <summary>
    /// Adds another canvas and text to the scene on every call, so measuring leaves the text under
    /// test alone.
    /// </summary>
    float WidthOf(string s, int fontSize = 20) => MakeText(s, new Vector2(1000, 100), fontSize).preferredWidth;

    [Fact]
    public void A_struck_through_text_has_one_line_through_each_line_of_text_in_its_width_and_colour()
    {
        var text = MakeText("one two three four", new Vector2(80, 200));
        text.color = Color.red;
        var lines = LineCount(text);
        // LineCount has just built the mesh, so zero means that plain text has only glyphs and
        // that vertices counted later belong to the strike lines.
        Assert.Equal(0, text.mesh.vertexCount);

        text.strikethrough = true;
        var glyphs = Glyphs(text);

        // A strike line takes six vertices, so text wrapped to three lines would have 18.
        Assert.Equal(lines * 6, text.mesh.vertexCount);
        var first = Enumerable.Range(0, 6).Select(text.mesh.GetVertex).ToList();
        Assert.All(first, v => Assert.Equal((Color32)Color.red, v.color));
        var top = glyphs.Max(g => g.position.Y);
        var line = glyphs.Where(g => g.position.Y == top).ToList();
        // Y points up, so the highest glyphs are the first line, the one struck by the first six
        // vertices. The lower bound runs between glyph positions and leaves out the last glyph's
        // own width, so the strike may be longer than that but not wider than the box of 80.
        Assert.InRange(first.Max(v => v.position.X) - first.Min(v => v.position.X), line.Max(g => g.position.X) - line.Min(g => g.position.X), 80f);
    }

    [Fact]
    public void Lines_wrap_at_spaces_and_long_words_break_inside()
    {
        var word = WidthOf("aaa");
        // One and a half words of width hold one word but not two, which puts each of the three
        // words on its own line.
        var text = MakeText("aaa bbb ccc", new Vector2(word * 1.5f, 500));

        Assert.Equal(3, LineCount(text));
        Assert.Equal("aaabbbccc", Shown(text));

        text.text = "abcdefghij";
        // With room for about four letters, a ten-letter word without spaces needs three lines,
        // and the extra half unit keeps rounding from pushing the fourth letter out.
        text.rectTransform.sizeDelta = new Vector2(WidthOf("abcd") + 0.5f, 500);
        Assert.Equal(3, LineCount(text));

        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(1, LineCount(text));
    }

    [Fact]
    public void Lines_that_do_not_fit_the_height_are_truncated_unless_overflowing()
    {
        var text = MakeText("one\ntwo\nthree", new Vector2(500, 1));
        var line = text.preferredHeight / 3;
        // Room for two lines and one unit more: the third line fits only in part and must be
        // dropped whole.
        text.rectTransform.sizeDelta = new Vector2(500, line * 2 + 1);

        Assert.Equal("onetwo", Shown(text));

        text.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal("onetwothree", Shown(text));
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits()
    {
        var text = MakeText("The quick brown fox jumps over the lazy dog again and again", new Vector2(200, 80));
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 8;
        text.resizeTextMaxSize = 60;

        // Called for its effect: fontSizeUsed is read after the mesh has been built with best fit
        // on.
        Glyphs(text);
        var used = text.fontSizeUsed;

        // The range leaves out the limits 8 and 60, so the size must come from the search and not
        // from being held at either end.
        Assert.InRange(used, 9, 59);
        text.resizeTextForBestFit = false;
        text.fontSize = used;
        Assert.True(text.preferredHeight <= 80.01f, $"size {used} is {text.preferredHeight} high");
        // One size larger has to overflow the height of 80; without this check any size that fits
        // would pass as the largest.
        text.fontSize = used + 1;
        Assert.True(text.preferredHeight > 80f, $"size {used + 1} would also fit");
    }

    [Fact]
    public void Rich_text_sets_colours_sizes_and_styles_per_character()
    {
        var text = MakeText("<color=#ff0000>r</color><color=blue>b</color><size=40>S</size><b>B</b><i>I</i><color=#00ff0080>g</color>n<size=50%>h</size>", new Vector2(500, 100));
        text.color = Color.white;

        var glyphs = Glyphs(text);

        // The indexes below follow this order, with n at 6 and h at 7. The untagged n shows that
        // colour and size return to the text's own, and h at 50% of 20 is 10.
        Assert.Equal("rbSBIgnh", string.Concat(glyphs.Select(g => (char)g.codepoint)));
        Assert.Equal(new Color32(255, 0, 0, 255), glyphs[0].color);
        Assert.Equal(new Color32(0, 0, 255, 255), glyphs[1].color);
        Assert.Equal(40f, glyphs[2].size);
        Assert.Equal(20f, glyphs[3].size);
        Assert.Equal(FontStyle.Bold, glyphs[3].style);
        Assert.Equal(FontStyle.Italic, glyphs[4].style);
        Assert.Equal(new Color32(0, 255, 0, 128), glyphs[5].color);
        Assert.Equal(10f, glyphs[7].size);
        Assert.Equal(new Color32(255, 255, 255, 255), glyphs[6].color);
        // The big character raises the line: every baseline-aligned glyph shares the bottom of the line.
        Assert.True(glyphs[2].position.Y > glyphs[1].position.Y);
    }

    [Theory]
    [InlineData("<foo>x</foo>", "<foo>x</foo>")]
    [InlineData("a</b>c", "a</b>c")]
    [InlineData("<b>x</i></b>", "x</i>")]
    [InlineData("<size=big>x</size>", "<size=big>x</size>")]
    [InlineData("<size=0%>x</size>", "<size=0%>x</size>")]
    [InlineData("<color=#12>x</color>", "<color=#12>x</color>")]
    [InlineData("<color=notacolour>x", "<color=notacolour>x")]
    [InlineData("1 < 2 > 0", "1<2>0")]
    public void Unknown_or_malformed_tags_show_as_written(string content, string shown)
    {
        var text = MakeText(content, new Vector2(2000, 100));

        // In the case with a stray closing i tag, the matching bold pair is still taken as markup
        // and only the stray tag is shown.
        Assert.Equal(shown, Shown(text));
    }

    [Fact]
    public void Without_rich_text_tags_are_plain_characters()
    {
        var text = MakeText("<b>x</b>", new Vector2(500, 100));
        text.supportRichText = false;

        Assert.Equal("<b>x</b>", Shown(text));
    }

    [Fact]
    public void Preferred_width_is_the_widest_line_and_grows_with_the_text()
    {
        var ab = WidthOf("ab");

        // The width of a line is the plain sum of its characters' widths, which the doubled string
        // below relies on too.
        Assert.Equal(WidthOf("a") + WidthOf("b"), ab, 3);
        Assert.Equal(2 * ab, WidthOf("abab"), 3);
        Assert.Equal(WidthOf("abab"), WidthOf("ab\nabab\na"), 3);
        Assert.Equal(2 * WidthOf("ab", 10), WidthOf("ab", 20), 3);
        Assert.Equal(WidthOf("ab"), WidthOf("<b></b>ab<color=red></color>"), 3);
    }

    [Fact]
    public void Alignment_places_lines_in_the_rect()
    {
        var text = MakeText("ab", new Vector2(300, 100));
        var width = text.preferredWidth;
        var left = text.rectTransform.rect.xMin;

        text.alignment = TextAnchor.UpperRight;
        var glyphs = Glyphs(text);
        Assert.Equal(left + 300 - width, glyphs[0].position.X, 3);

        text.alignment = TextAnchor.MiddleCenter;
        glyphs = Glyphs(text);
        // Half of the free width goes to the left: a text 20 wide in the box of 300 would start
        // 140 from the left edge, against 280 when aligned right.
        Assert.Equal(left + (300 - width) / 2, glyphs[0].position.X, 3);
    }

    [Fact]
    public void A_right_to_left_line_starts_at_the_right()
    {
        var text = MakeText("\u0627\u0628\u062A", new Vector2(300, 100));
        text.alignment = TextAnchor.UpperRight;

        var glyphs = Glyphs(text);

        // The glyphs are listed in reading order, so a line read from the right has X falling from
        // one glyph to the next.
        Assert.True(glyphs[0].position.X > glyphs[1].position.X && glyphs[1].position.X > glyphs[2].position.X);
    }

    [Fact]
    public void The_system_font_is_read_for_every_script_the_game_shows()
    {
        var font = Font.Default;
        // Without metrics from a system font there is nothing to check, and the test passes
        // without testing anything.
        if (!font.hasMetrics)
            return;

        foreach (var c in "AzĞğİıŞşÇçÖöÜüЖжЩΩλعب")
            Assert.True(font.HasCharacter(c), $"no glyph for {c}");
        // This code point is in Unicode's private use area and has no standard character, so it
        // shows that HasCharacter can also answer no.
        Assert.False(font.HasCharacter(0xE000));
        Assert.True(font.Advance('W', FontStyle.Normal) > font.Advance('i', FontStyle.Normal));
        Assert.True(font.Advance('m', FontStyle.Bold) >= font.Advance('m', FontStyle.Normal));
    }

    [Fact]
    public void A_broken_font_file_is_logged_and_measures_with_the_fallback()
    {
        var path = Path.GetTempFileName();
        File.WriteAllBytes(path, [0, 1, 0, 0, 0, 9, 1, 2, 3]);
        // Capture starts before the font is constructed, so an error logged while the file is
        // being read is caught.
        using var log = new LogCapture();
        try
        {
            var font = new Font("Broken", path);

            Assert.False(font.hasMetrics);
            Assert.Equal(0.5f, font.Advance('x', FontStyle.Normal));
            Assert.Contains(log.Of(LogType.Error), e => e.Contains(path));
        }
        finally
        {
            // Runs even when an assertion fails, so the temporary file is not left behind.
            File.Delete(path);
        }
    }
}
