/*
 * Reduces HTML to a title and one run of plain text with regular expressions, in steps whose order
 * matters.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Platform.WebView;

/// <summary>The title and readable text of an HTML page, for a view that shows text only.</summary>
public static partial class PageText
{
    public static (string title, string text) Extract(string html)
    {
        var title = TitlePattern().Match(html) is { Success: true } match ? WebUtility.HtmlDecode(match.Groups[1].Value).Trim() : "";
        // Runs after the title was read, because it removes the head along with scripts and
        // styles, contents included.
        var body = ScriptPattern().Replace(html, " ");
        body = TagPattern().Replace(body, " ");
        // Entities are decoded after the tags are gone, so "&lt;b&gt;" ends up as the visible text
        // "<b>" instead of being stripped.
        body = WebUtility.HtmlDecode(SpacePattern().Replace(body, " ")).Trim();
        return (title, body);
    }

    [GeneratedRegex(@"<title[^>]*>(.*?)</title>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex TitlePattern();

    [GeneratedRegex(@"<(script|style|head)[^>]*>.*?</\1>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex ScriptPattern();

    [GeneratedRegex(@"<[^>]+>")]
    private static partial Regex TagPattern();

    [GeneratedRegex(@"\s+")]
    private static partial Regex SpacePattern();
}
