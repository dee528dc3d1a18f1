/// <summary>The ballistic formulas enemies aim their grenades with (angles in radians).</summary>
public static class ProjectileMath
{
    static readonly Vector2[] ArcPoints = new Vector2[5];

    /// <summary>Launch speed over the horizontal distance to a target yOffset metres below the launch point.</summary>
    public static float LaunchSpeed(float distance, float yOffset, float gravity, float angle) =>
        distance * MathF.Sqrt(gravity) * MathF.Sqrt(1f / MathF.Cos(angle))
        / MathF.Sqrt(2f * distance * MathF.Sin(angle) + 2f * yOffset * MathF.Cos(angle));

    /// <summary>Seconds until such a body comes down yOffset metres below the launch height.</summary>
    public static float TimeOfFlight(float speed, float angle, float yOffset, float gravity)
    {
        var up = speed * MathF.Sin(angle);
        return (up + MathF.Sqrt(up * up + 2f * gravity * yOffset)) / gravity;
    }

    /// <summary>The arc at iterations + 1 even horizontal steps; one shared array, overwritten by the next call.</summary>
    public static Vector2[] ProjectileArcPoints(int iterations, float speed, float distance, float gravity, float angle)
    {
        if (iterations < 0)
            return ArcPoints;
        var count = Math.Min(iterations, ArcPoints.Length - 1);
        var step = iterations == 0 ? 0f : distance / iterations;
        for (var i = 0; i <= count; i++)
        {
            var x = i * step;
            var t = x / (speed * MathF.Cos(angle));
            ArcPoints[i] = new Vector2(x, speed * MathF.Sin(angle) * t - gravity / 2f * t * t);
        }
        return ArcPoints;
    }
}
