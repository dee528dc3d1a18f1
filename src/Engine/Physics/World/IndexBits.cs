namespace Engine;

/// <summary>A bit per place in a list, read a 64-place word at a time so that set places are walked in list order.</summary>
internal sealed class IndexBits
{
    // One word more than the places need, so that closing a gap can read the word after the last.
    ulong[] words = new ulong[2];

    /// <summary>The words that hold this many places.</summary>
    public static int WordsFor(int places) => (places + 63) >> 6;

    public void Reserve(int places)
    {
        var needed = (places >> 6) + 2;
        if (words.Length < needed) Array.Resize(ref words, Math.Max(needed, 2 * words.Length));
    }

    public void Set(int place) => words[place >> 6] |= 1UL << place;

    public void Unset(int place) => words[place >> 6] &= ~(1UL << place);

    public bool Has(int place) => (words[place >> 6] & (1UL << place)) != 0;

    public ulong Word(int word) => words[word];

    /// <summary>The word's bits, unset.</summary>
    public ulong Take(int word)
    {
        var bits = words[word];
        words[word] = 0;
        return bits;
    }

    public void Clear() => Array.Clear(words);

    /// <summary>Drops the bit of a place the list removed and moves the later bits down one, as the list moved them.</summary>
    public void RemoveAt(int place, int placesBefore)
    {
        var w = place >> 6;
        var below = (1UL << (place & 63)) - 1;
        var last = (placesBefore - 1) >> 6;
        words[w] = (words[w] & below) | ((words[w] >> 1) & ~below) | (words[w + 1] << 63);
        for (var i = w + 1; i <= last; i++)
            words[i] = (words[i] >> 1) | (words[i + 1] << 63);
    }
}
