/// <summary>Tracers and smoke streaks along the rays of a shot.</summary>
public class InstantiateTrail : Behaviour
{
    public const string TrailName = "Trail";
    public const string TrailSmokeName = "TrailSmoke";
    const float Reach = 1000f;
    const float SkyDistance = 100f;

    // Tracers fly through characters' triggers, pass-through objects and effects.
    static readonly int TrailMask = ~((1 << 9) | (1 << 17) | (1 << 19));

    public float MinThickness, MaxThickness, MinTrailSpeed, MaxTrailSpeed, MinScale, MaxScale;

    /// <summary>A tracer along the ray and, one time in four, a smoke streak.</summary>
    public static void MakeTrail(Ray _ray)
    {
        var direction = _ray.direction;
        if (direction == Vector3.Zero || !ResourceManager.Pool_Miscellaneous.Exists())
            return;
        var half = 0f;
        var tracer = ResourceManager.SpawnMisc(TrailName);
        if (tracer is not null)
        {
            tracer.position = _ray.origin + direction * GameRandom.Range(-0.5f, 5f);
            tracer.rotation = Rotation.LookRotation(direction);
            tracer.localScale = new Vector3(GameRandom.Range(0.05f, 0.2f), GameRandom.Range(0.05f, 0.2f), GameRandom.Range(2f, 8f));
            // Aim has to come after the pose is set, because it reads the rolled z scale and may
            // overwrite the position.
            var mover = ResourceManager.GetTrailFromCache(tracer);
            if (mover.Exists())
                half = Aim(mover, tracer, _ray);
        }
        if (GameRandom.Range(0, 100) > 24)
            return;
        var smoke = ResourceManager.SpawnMisc(TrailSmokeName);
        if (smoke is null)
            return;
        smoke.position = _ray.origin;
        smoke.rotation = Rotation.LookRotation(direction);
        smoke.localScale = new Vector3(GameRandom.Range(0.05f, 0.2f), GameRandom.Range(0.05f, 0.2f), half);
    }

    /// <summary>
    /// Sets the mover's speed, end point and life, and returns the smoke's z scale: half the hit
    /// distance, or SkyDistance on a miss.
    /// </summary>
    static float Aim(MoveTrail mover, Transform tracer, Ray ray)
    {
        mover.Speed = GameRandom.Range(100f, 200f);
        if (!Physics.Raycast(ray.origin, ray.direction, out var hit, Reach, TrailMask))
        {
            mover.Destination = ray.origin + ray.direction * SkyDistance;
            // At 100 to 200 units per second this covers roughly 15 to 60 of the 100 units, so the
            // timer ends the flight before the destination.
            mover.timer = GameRandom.Range(0.15f, 0.3f);
            return SkyDistance;
        }
        mover.Destination = hit.point;
        mover.timer = GameRandom.Range(0.3f, 0.6f);
        var half = hit.distance * 0.5f;
        // MoveTrail switches off once half the remaining distance drops below the z scale, so a
        // near hit shortens the tracer: at distance 6, a scale of 8 becomes 2.7.
        if (tracer.localScale.Z > half)
            tracer.localScale = new Vector3(tracer.localScale.X, tracer.localScale.Y, half * 0.9f);
        // The caller's start offset reaches up to 5, which can lie beyond a close hit; with a hit
        // at 6 the new offset stops at 2.7.
        if (half < 5f)
            tracer.position = ray.origin + ray.direction * GameRandom.Range(-0.5f, half * 0.9f);
        return half;
    }
}
