/*
 * Turns a statistic into its text and a tone, leaving the choice of colour to the caller. Both
 * overloads return a single space for nothing, so a label is blanked instead of showing 0.
 */
using System.Globalization;

/// <summary>How one weapon statistic reads: a blank for nothing, "+ 3" or "- 5", and its tone.</summary>
public static class StatText
{
    public enum Tone { Normal, Positive, Negative }

    const string Format = "0.#";

    public static (string Text, Tone Tone) Of(int value, bool addPlusSign, string suffix = "", bool dontShowNegative = false)
    {
        if (value == 0)
            return (" ", Tone.Normal);
        if (value > 0)
            return ((addPlusSign ? "+ " : string.Empty) + value.ToString(Format, CultureInfo.InvariantCulture) + suffix, Tone.Positive);
        // With dontShowNegative a value of -5 reads "0" but keeps the negative tone; otherwise it
        // reads "- 5".
        return ((dontShowNegative ? "0" : "- " + Math.Abs(value).ToString(Format, CultureInfo.InvariantCulture)) + suffix, Tone.Negative);
    }

    public static (string Text, Tone Tone) Of(float value, bool addPlusSign, bool round, string suffix = "")
    {
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        if (round)
            value = MathF.Round(value, MidpointRounding.ToEven);
        // Anything smaller than a thousandth either way counts as nothing, so float residue such
        // as 0.0004 stays blank.
        if ((int)(value * 1000f) == 0)
            return (" ", Tone.Normal);
        var digits = Math.Abs(value).ToString(Format, CultureInfo.InvariantCulture);
        return value > 0
            ? ((addPlusSign ? "+ " : string.Empty) + digits + suffix, Tone.Positive)
            : ("- " + digits + suffix, Tone.Negative);
    }
}
