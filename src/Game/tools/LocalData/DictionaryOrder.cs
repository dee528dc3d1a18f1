/// <summary>
/// The order of a dictionary rather than of character codes, which the invariant-globalisation build cannot get from
/// the culture comparers: letters compare without regard to case first, punctuation before digits before letters;
/// between names equal but for case, the first lower-case letter comes first.
/// </summary>
public sealed class DictionaryOrder : IComparer<string>
{
    public static readonly DictionaryOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        if (x is null || y is null)
            return x is null ? (y is null ? 0 : -1) : 1;
        for (var i = 0; i < Math.Min(x.Length, y.Length); i++)
        {
            var primary = Primary(x[i]).CompareTo(Primary(y[i]));
            if (primary != 0)
                return primary;
        }
        if (x.Length != y.Length)
            return x.Length.CompareTo(y.Length);
        for (var i = 0; i < x.Length; i++)
        {
            if (x[i] != y[i] && char.IsLower(x[i]) != char.IsLower(y[i]))
                return char.IsLower(x[i]) ? -1 : 1;
        }
        return string.CompareOrdinal(x, y);
    }

    static (int Kind, char Folded) Primary(char c) =>
        (char.IsLetter(c) ? 2 : char.IsDigit(c) ? 1 : 0, char.ToLowerInvariant(c));
}
