/// <summary>
/// A random stream for a scene ornament (an ambient sound zone, an idle animation, a bloom flicker): seeded from the
/// run's seed and the object's name and place, so placing one leaves the shared sequence that the mission plays from
/// untouched, while neighbours of one kind still draw apart and a run still replays.
/// </summary>
public static class OwnRandom
{
    const uint FnvOffset = 2166136261;
    const uint FnvPrime = 16777619;

    public static RandomStream For(Component owner)
    {
        // .NET's string and HashCode hashes change from process to process; FNV-1a gives every run the same seed.
        var hash = FnvOffset;
        foreach (var c in owner.name)
            hash = (hash ^ c) * FnvPrime;
        var place = owner.transform.position;
        foreach (var axis in (ReadOnlySpan<float>)[place.X, place.Y, place.Z])
            hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(axis)) * FnvPrime;
        return new RandomStream(GameRandom.Seed ^ (int)hash);
    }
}
