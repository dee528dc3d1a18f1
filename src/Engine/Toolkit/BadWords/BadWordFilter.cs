/*
 * Flags and masks unwanted words and domain names in text. The constructor sorts the listed words
 * by length and builds one optional regex for the domains; after that nothing in the filter
 * changes. Contains and Replace both go through Scan, which cuts the text into tokens, tests each
 * against the words of its length, then runs the regex over the same text.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Toolkit.BadWords;

/// <summary>
/// Finds listed words as whole words, also when written with look-alike digits and symbols ("sh1t", "@ss"),
/// and domain names ending in a listed top-level domain; replaces each find with stars of the same length.
/// </summary>
public sealed class BadWordFilter
{
    const char Mask = '*';

    // Each symbol may stand for any of the letters after it.
    static readonly Dictionary<char, string> LookAlikes = new()
    {
        ['4'] = "a", ['@'] = "a", ['8'] = "b", ['3'] = "e", ['6'] = "g", ['9'] = "g",
        ['1'] = "il", ['!'] = "i", ['|'] = "il", ['0'] = "o", ['5'] = "s", ['$'] = "s",
        ['7'] = "t", ['+'] = "t", ['2'] = "z",
    };

    /// <summary>
    /// A symbol stands for exactly one letter, so a word can only match a stretch of its own
    /// length; the key narrows the search to those words.
    /// </summary>
    readonly Dictionary<int, List<string>> _wordsByLength = [];
    readonly Regex? _domains;

    public BadWordFilter(IEnumerable<string> badWords, IEnumerable<string>? topLevelDomains = null)
    {
        foreach (var raw in badWords)
        {
            // Stored in lower case because SameLetter lowers only the written character.
            var word = raw.Trim().ToLowerInvariant();
            if (word.Length == 0)
                continue;
            if (!_wordsByLength.TryGetValue(word.Length, out var list))
                _wordsByLength[word.Length] = list = [];
            list.Add(word);
        }
        // Accepts "com" and ".com" alike, and escapes each entry since it is joined into a
        // pattern.
        var tlds = topLevelDomains?.Select(d => d.Trim().TrimStart('.')).Where(d => d.Length > 0).Select(Regex.Escape).ToList();
        if (tlds is { Count: > 0 })
            _domains = new Regex($@"(?<![\w.-])[\w-]+(?:\.[\w-]+)*\.(?:{string.Join('|', tlds)})(?![\w-])",
                RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }

    /// <summary>Reads a word list: one entry per line; blank lines and lines starting with '#' are skipped.</summary>
    public static IEnumerable<string> ParseList(string text) =>
        text.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#'));

    public bool Contains(string text) => Scan(text, null);

    public string Replace(string text)
    {
        var output = new StringBuilder(text);
        Scan(text, output);
        return output.ToString();
    }

    /// <summary>
    /// With no output it returns at the first find. Otherwise it masks in place: one star per
    /// character keeps the indexes of text and output aligned, and reading from text lets the
    /// domain pass see names whose words are already starred.
    /// </summary>
    bool Scan(string text, StringBuilder? output)
    {
        var found = false;
        var i = 0;
        while (i < text.Length)
        {
            if (!IsWordChar(text[i]))
            {
                i++;
                continue;
            }
            // The token runs as far as it can, so a listed word inside a longer one is not found.
            var start = i;
            while (i < text.Length && IsWordChar(text[i]))
                i++;
            if (FindInToken(text, start, i, out var from, out var to))
            {
                found = true;
                if (output is null)
                    return true;
                for (var k = from; k < to; k++)
                    output[k] = Mask;
            }
        }
        if (_domains is null)
            return found;
        foreach (Match match in _domains.Matches(text))
        {
            found = true;
            if (output is null)
                return true;
            for (var k = match.Index; k < match.Index + match.Length; k++)
                output[k] = Mask;
        }
        return found;
    }

    // The whole token, or the token without symbols at its edges ("damn!" is "damn" followed by "!").
    bool FindInToken(string text, int start, int end, out int from, out int to)
    {
        from = start;
        to = end;
        if (Matches(text, from, to))
            return true;
        while (from < to && !char.IsLetterOrDigit(text[from]))
            from++;
        while (to > from && !char.IsLetterOrDigit(text[to - 1]))
            to--;
        return (from != start || to != end) && Matches(text, from, to);
    }

    bool Matches(string text, int from, int to)
    {
        // Equal lengths also keep from + k inside the token.
        if (!_wordsByLength.TryGetValue(to - from, out var words))
            return false;
        foreach (var word in words)
        {
            var k = 0;
            while (k < word.Length && SameLetter(text[from + k], word[k]))
                k++;
            if (k == word.Length)
                return true;
        }
        return false;
    }

    static bool SameLetter(char written, char letter) =>
        char.ToLowerInvariant(written) == letter || (LookAlikes.TryGetValue(written, out var letters) && letters.Contains(letter));

    static bool IsWordChar(char c) => char.IsLetterOrDigit(c) || LookAlikes.ContainsKey(c);
}
