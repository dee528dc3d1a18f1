namespace Platform.Rooms;

/// <summary>Properties and event content by key (a string, or a byte for the service's own keys); a missing key reads as null.</summary>
public sealed class Hashtable : Dictionary<object, object?>
{
    public Hashtable()
    {
    }

    public Hashtable(IDictionary<object, object?> source) : base(source)
    {
    }

    public new object? this[object key]
    {
        get => TryGetValue(key, out var value) ? value : null;
        set => base[key] = value;
    }

    /// <summary>Merges changes into this table; a null value removes its key.</summary>
    internal void Merge(Hashtable changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
                Remove(key);
            else
                base[key] = value;
        }
    }

    public override string ToString() => "{" + string.Join(", ", this.Select(p => $"({p.Key.GetType().Name}){p.Key}={p.Value ?? "null"}")) + "}";
}
