using System.Text.RegularExpressions;

/// <summary>Colour-tagged lines for the engine's log; the tags stay in the text as written.</summary>
public static partial class CustomDebug
{
    public static void Log(string message, string code = "#ffffff")
    {
        code = code.ToLowerInvariant();
        Debug.Log(ValidHashCode(code) ? "<color=" + code + ">" + message + "</color>" : "<color=gray>" + message + "</color>");
    }

    public static void Log(string message, Color color)
    {
        Color32 c = color;
        Debug.Log($"<color=#{c.r:X2}{c.g:X2}{c.b:X2}>{message}</color>");
    }

    /// <summary>Whether <paramref name="code"/> is "#" and six hexadecimal digits.</summary>
    public static bool ValidHashCode(string code) => HashCodePattern().IsMatch(code);

    [GeneratedRegex("^#[0-9a-fA-F]{6}$")]
    private static partial Regex HashCodePattern();
}
