using System.Numerics;

namespace Engine;

/// <summary>The engine's shared random source (xorshift128); seed it with <see cref="InitState"/> for repeatable runs.</summary>
public static class GameRandom
{
    static readonly RandomStream Shared;

    /// <summary>The seed <see cref="Runtime.Reset"/> restarts from, so every test and headless run draws the same sequence.</summary>
    public const int ResetSeed = 20_240_607;

    static GameRandom()
    {
        Seed = Environment.TickCount;
        Shared = new RandomStream(Seed);
    }

    /// <summary>The seed the sequence last restarted from; streams of their own start from it.</summary>
    public static int Seed { get; private set; }

    /// <summary>Restarts the sequence from a seed; the same seed gives the same sequence.</summary>
    public static void InitState(int seed)
    {
        Seed = seed;
        Shared.Reseed(seed);
    }

    /// <summary>The current position in the sequence, to save and restore it.</summary>
    public static GameRandomState state
    {
        get => Shared.State;
        set => Shared.State = value;
    }

    /// <summary>Uniform in [0,1], both ends included.</summary>
    public static float value => Shared.Value;

    /// <summary>Uniform in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <summary>Uniform in [min, max): max is excluded; min when they are equal; (max, min] when max is below min.</summary>
    public static int Range(int min, int max) => Shared.Range(min, max);

    /// <summary>Uniform inside the unit sphere.</summary>
    public static Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);

    /// <summary>Uniform inside the unit circle.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            float angle = value * 2f * MathF.PI;
            float radius = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>Uniform on the surface of the unit sphere.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = value * 2f * MathF.PI;
            float ring = MathF.Sqrt(1f - z * z);
            return new Vector3(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring, z);
        }
    }

    /// <summary>Uniformly distributed rotation.</summary>
    public static Quaternion rotation
    {
        get
        {
            float u1 = value, u2 = value * 2f * MathF.PI, u3 = value * 2f * MathF.PI;
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }
}
