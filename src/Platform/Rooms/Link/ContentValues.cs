namespace Platform.Rooms;

/// <summary>A reused run of values: the arguments of a call or one view's stream update.</summary>
internal sealed class ContentValues
{
    ContentValue[] items = new ContentValue[16];

    public int Count { get; private set; }

    /// <summary>The storage, at least <see cref="Count"/> long; compiled calls read their arguments from it.</summary>
    public ContentValue[] Items => items;

    public ContentValue this[int index] => items[index];

    /// <summary>Empties the run and lets go of the references it held.</summary>
    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(ContentValue value)
    {
        if (Count == items.Length)
            Array.Resize(ref items, Count * 2);
        items[Count++] = value;
    }

    public void Set(object?[]? values)
    {
        Clear();
        foreach (var value in values ?? [])
            Add(ContentValue.OfObject(value));
    }
}
