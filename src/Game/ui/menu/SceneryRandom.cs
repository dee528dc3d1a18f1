/// <summary>
/// The random source of the menu's moving scenery. It is its own sequence so that how the map's aircraft and waves
/// look never shifts the game's seeded sequence, which the heists draw from.
/// </summary>
public static class SceneryRandom
{
    const int Seed = 19;

    #pragma warning disable RS0030 // A fixed seed of its own: the menu scenery is the same in every run, whatever the game's seed.
    static Random _random = new(Seed);

    static SceneryRandom() => Runtime.ResetCallbacks += () => _random = new Random(Seed);
    #pragma warning restore RS0030

    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public static int Range(int min, int max) => _random.Next(min, max);
}
