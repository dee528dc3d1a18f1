/// <summary>
/// Copies of an inactive HUD template made while the mission loads, so that a row shown in the middle of a fight is
/// taken rather than copied then. A taken copy is untouched since it was made and goes last among its siblings, as a
/// copy made on the spot would; once the prepared ones are used up, copies are made on the spot.
/// </summary>
public sealed class PreparedCopies(Func<GameObject> copy)
{
    readonly Queue<GameObject> _ready = new();

    /// <summary>Makes copies until <paramref name="count"/> are waiting.</summary>
    public void Prepare(int count)
    {
        while (_ready.Count < count)
            _ready.Enqueue(copy());
    }

    public GameObject Take()
    {
        while (_ready.TryDequeue(out var ready))
        {
            if (!ready.Exists())
                continue;
            ready.transform.SetAsLastSibling();
            return ready;
        }
        return copy();
    }
}
