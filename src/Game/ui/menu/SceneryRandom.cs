/// <summary>
/// The random source of the menu's moving scenery. It is its own sequence so that how the map's aircraft and waves
/// look never shifts the game's seeded sequence, which the heists draw from.
/// </summary>
public static class SceneryRandom
{
    const int Seed = 19;

    static Random _random = new(Seed);

    static SceneryRandom() => Runtime.ResetCallbacks += () => _random = new Random(Seed);

    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public static int Range(int min, int max) => _random.Next(min, max);
}
