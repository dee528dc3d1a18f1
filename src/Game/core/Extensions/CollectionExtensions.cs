/// <summary>
/// Searches over sequences that stop at the first match.
/// </summary>
public static class CollectionExtensions
{
    public static bool ContainsAnyOf<T>(this IEnumerable<T> collection, params T[] values)
    {
        // A lazily evaluated collection is enumerated again for each value tried.
        foreach (var value in values)
            if (collection.Contains(value))
                return true;
        return false;
    }

    public static T FirstOr<T>(this IEnumerable<T> source, Func<T, bool> predicate, T alternate)
    {
        foreach (var item in source)
            if (predicate(item))
                return item;
        // Also reached when source is empty.
        return alternate;
    }
}
