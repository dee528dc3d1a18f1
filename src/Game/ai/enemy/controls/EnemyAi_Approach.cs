/// <summary>The controls' smoothing: each frame a value moves the fraction clamp(rate × frame time, 0, 1) of the way to its goal.</summary>
public static class EnemyAi_Approach
{
    public static float Step(float rate, float deltaTime) => Math.Clamp(rate * deltaTime, 0f, 1f);

    public static float Towards(float value, float goal, float rate, float deltaTime) => value + (goal - value) * Step(rate, deltaTime);

    public static Vector3 Towards(Vector3 value, Vector3 goal, float rate, float deltaTime) => value + (goal - value) * Step(rate, deltaTime);

    /// <summary>The horizontal unit vector from <paramref name="from"/> to <paramref name="to"/>; zero when they stand (almost) on one vertical.</summary>
    public static Vector3 FlatDirection(Vector3 from, Vector3 to)
    {
        var flat = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        var length = flat.Length();
        return length > 1e-5f ? flat / length : Vector3.Zero;
    }
}
