/// <summary>
/// A row's texts that differ only in a count, head + count + tail for the counts 0 up to a bound, made while the
/// mission loads: a count that changes mid-fight shows a ready text instead of composing one.
/// </summary>
public sealed class CountTexts
{
    readonly string _head;
    readonly string _tail;
    readonly string[] _texts;

    public CountTexts(string head, string tail, int counts)
    {
        _head = head;
        _tail = tail;
        _texts = new string[Math.Max(counts, 0)];
        for (var i = 0; i < _texts.Length; i++)
            _texts[i] = Compose(i);
    }

    /// <summary>How many counts, from 0, have a ready text.</summary>
    public int Counts => _texts.Length;

    /// <summary>The text of the count: the ready one, or one composed past the bound.</summary>
    public string For(int count) => (uint)count < (uint)_texts.Length ? _texts[count] : Compose(count);

    string Compose(int count) => _head + count + _tail;
}
