/// <summary>Five world points along a grenade's flight, the last pulled back to 70 % of its segment; one array, refilled by each call.</summary>
public class ProjectileArc : Behaviour
{
    const int Segments = 4;
    const float LastSegmentShare = 0.7f;

    [NonSerialized] public Vector2[] arcPoints = new Vector2[Segments + 1];
    [NonSerialized] public readonly Vector3[] result = new Vector3[Segments + 1];

    /// <summary><paramref name="valid"/> plays no part in the result.</summary>
    public Vector3[] UpdateArc(float speed, float distance, float gravity, float angle, Vector3 direction, bool valid, Vector3 origin)
    {
        arcPoints = ProjectileMath.ProjectileArcPoints(Segments, speed, distance, gravity, angle);
        transform.position = origin;
        if (direction.LengthSquared() > 1e-10f)
            transform.rotation = Rotation.LookRotation(direction);
        for (var i = 0; i <= Segments; i++)
            result[i] = distance < 1e-5f ? origin : transform.TransformPoint(new Vector3(0f, arcPoints[i].Y, arcPoints[i].X));
        var last = result[Segments] - result[Segments - 1];
        result[Segments] = last.Length() <= 1e-5f ? result[Segments - 1] : result[Segments - 1] + last * LastSegmentShare;
        return result;
    }
}
