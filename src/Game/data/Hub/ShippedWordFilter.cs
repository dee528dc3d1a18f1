using Engine.Toolkit.BadWords;

/// <summary>The filter of bad words and domain names, built on first use from the two lists shipped with the game.</summary>
public static class ShippedWordFilter
{
    const string BadWordsAsset = "BadWords/Words";
    const string DomainsAsset = "BadWords/Domains";

    static BadWordFilter? _filter;

    static ShippedWordFilter() => Runtime.ResetCallbacks += () => _filter = null;

    // A missing list filters nothing of its kind.
    public static BadWordFilter Filter => _filter ??= new BadWordFilter(List(BadWordsAsset), List(DomainsAsset));

    static IEnumerable<string> List(string asset)
    {
        if (Resources.Load<TextAsset>(asset) is { } list)
            return BadWordFilter.ParseList(list.text);
        Debug.LogError("The text filter's list \"" + asset + "\" is missing, so it filters none of those words.");
        return [];
    }
}
