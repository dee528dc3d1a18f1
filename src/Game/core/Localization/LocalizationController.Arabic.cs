public partial class LocalizationController
{
    /// <summary>The text reversed, unless it is empty or starts with an Arabic letter (or "&lt;", so tags stay readable).</summary>
    public static string RevertForArabic(string text) =>
        string.IsNullOrEmpty(text) || IsArabicLetter(text[0]) ? text : RevertText(text);

    /// <summary>Whether the character is one of the 37 letters the right-to-left operations know, "&lt;" included.</summary>
    public static bool IsArabicLetter(char c) =>
        c is (>= '\u0621' and <= '\u063A' and not '\u062E') or (>= '\u0641' and <= '\u064A') or '\u061F' or '<';

    public static string RevertText(string text)
    {
        var chars = text.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    /// <summary>Each space-separated piece through <see cref="RevertForArabic"/>, in the same order, each followed by one space.</summary>
    public static string CheckArabciTexts(string text) =>
        string.Concat(text.Split(' ').Select(piece => RevertForArabic(piece) + " "));
}
