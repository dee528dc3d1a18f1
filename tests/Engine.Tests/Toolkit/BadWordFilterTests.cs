/*
 * Runs one shared filter over sample lines and expects one asterisk per matched character, with
 * Contains true exactly when Replace changed the text.
 */
using Engine.Toolkit.BadWords;

namespace Engine.Tests.Toolkit;

public class BadWordFilterTests
{
    /// <summary>
    /// The comment line and the blank line must not become words, and "ass" must not match inside
    /// "class" or "bass".
    /// </summary>
    static readonly BadWordFilter Filter = new(BadWordFilter.ParseList("# test list\nbadword\n\nheck\nass\n"), ["com", ".net"]);

    [Theory]
    [InlineData("you badword", "you *******")]
    [InlineData("BadWord!", "*******!")]
    [InlineData("b4dw0rd and h3ck", "******* and ****")]
    [InlineData("@ss", "***")]
    [InlineData("class bass assassin", "class bass assassin")]
    [InlineData("visit www.cheats.com now", "visit ************** now")]
    [InlineData("mail me at free-gold.net.", "mail me at *************.")]
    [InlineData("version 1.0 is fine", "version 1.0 is fine")]
    public void ReplacesWholeWordsLookAlikesAndDomains(string text, string expected)
    {
        Assert.Equal(expected, Filter.Replace(text));
        Assert.Equal(text != expected, Filter.Contains(text));
    }
}
