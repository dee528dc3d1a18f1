namespace Engine;

/// <summary>The frame clock. Runtime.Tick advances it; inside a fixed step deltaTime and time are the fixed ones.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    /// <summary>Waits and delayed calls count as due this close to their time, so float steps that sum to it are not a frame late.</summary>
    internal const double DueTolerance = 1e-6;

    static float scale = 1f;
    static float fixedStep = DefaultFixedDeltaTime;

    internal static double timeExact;
    internal static double fixedTimeExact;
    internal static double unscaledTimeExact;
    internal static double realtimeExact;
    internal static float frameDeltaTime;

    public static float deltaTime => inFixedTimeStep ? fixedStep : frameDeltaTime;

    public static float unscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start; the fixed time while a fixed step runs.</summary>
    public static float time => (float)(inFixedTimeStep ? fixedTimeExact : timeExact);

    public static float unscaledTime => (float)unscaledTimeExact;

    public static float fixedTime => (float)fixedTimeExact;

    /// <summary>Real seconds since start; advanced by the unscaled delta handed to Tick, so tests stay deterministic.</summary>
    public static float realtimeSinceStartup => (float)realtimeExact;

    /// <summary>Rendered frames, counting from 1 during the first Tick.</summary>
    public static int frameCount { get; internal set; }

    public static bool inFixedTimeStep { get; internal set; }

    public static float smoothDeltaTime { get; internal set; }

    public static float maximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>0 stops scaled time (deltaTime 0, no fixed steps, scaled waits stand still); negative values are refused.</summary>
    public static float timeScale
    {
        get => scale;
        set
        {
            if (value < 0f || float.IsNaN(value))
                Debug.LogError($"Time.timeScale must be 0 or more, not {value}.");
            else
                scale = value;
        }
    }

    public static float fixedDeltaTime
    {
        get => fixedStep;
        set
        {
            if (value > 0f)
                fixedStep = value;
            else
                Debug.LogError($"Time.fixedDeltaTime must be above 0, not {value}.");
        }
    }

    internal static void Reset()
    {
        scale = 1f;
        fixedStep = DefaultFixedDeltaTime;
        maximumDeltaTime = DefaultMaximumDeltaTime;
        timeExact = fixedTimeExact = unscaledTimeExact = realtimeExact = 0;
        frameDeltaTime = unscaledDeltaTime = smoothDeltaTime = 0f;
        frameCount = 0;
        inFixedTimeStep = false;
    }
}
