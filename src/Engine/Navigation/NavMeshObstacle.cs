using System.Numerics;

namespace Engine.AI;

/// <summary>
/// Something agents keep clear of. With <see cref="carving"/> it cuts its footprint (grown by the agent radius)
/// out of the mesh, re-cut when it moves farther than <see cref="carvingMoveThreshold"/>; otherwise agents steer round it.
/// </summary>
public sealed class NavMeshObstacle : Behaviour
{
    [NonSerialized] internal Vector3 carvedAt;
    [NonSerialized] internal Quaternion carvedRotation;
    [NonSerialized] internal bool carved;

    public NavMeshObstacleShape shape { get; set; } = NavMeshObstacleShape.Box;

    public Vector3 center { get; set; }

    public Vector3 size { get; set; } = Vector3.One;

    public float radius { get; set; } = 0.5f;

    public float height { get; set; } = 2f;

    public bool carving { get; set; }

    public float carvingMoveThreshold { get; set; } = 0.1f;

    protected override void OnEnable() => NavigationLoop.Add(this);

    protected override void OnDisable() => NavigationLoop.Remove(this);

    /// <summary>Whether a world point lies within the footprint grown by <paramref name="margin"/> (in height too, by the margin).</summary>
    internal bool Covers(Vector3 point, float margin)
    {
        var t = transform;
        var local = Vector3.Transform(point - t.TransformPoint(center), Quaternion.Conjugate(t.rotation));
        var scale = Vector3.Abs(t.lossyScale);
        if (shape == NavMeshObstacleShape.Box)
        {
            var half = size * scale * 0.5f;
            return MathF.Abs(local.X) <= half.X + margin && MathF.Abs(local.Z) <= half.Z + margin && MathF.Abs(local.Y) <= half.Y + margin;
        }
        var r = radius * MathF.Max(scale.X, scale.Z) + margin;
        return local.X * local.X + local.Z * local.Z <= r * r && MathF.Abs(local.Y) <= height * scale.Y * 0.5f + margin;
    }

    /// <summary>The world centre and the radius of a sphere holding every point <see cref="Covers"/> accepts.</summary>
    internal (Vector3 Centre, float Radius) CoverBounds(float margin)
    {
        var scale = Vector3.Abs(transform.lossyScale);
        var extent = shape == NavMeshObstacleShape.Box
            ? (size * scale * 0.5f).Length()
            : new Vector2(radius * MathF.Max(scale.X, scale.Z), height * scale.Y * 0.5f).Length();
        return (transform.TransformPoint(center), extent + margin * 1.7321f);
    }

    /// <summary>Radius of the circle around the footprint that agents keep out of when the obstacle does not carve.</summary>
    internal float Reach => shape == NavMeshObstacleShape.Box ? MathF.Max(size.X * MathF.Abs(transform.lossyScale.X), size.Z * MathF.Abs(transform.lossyScale.Z)) * 0.5f : radius * MathF.Max(MathF.Abs(transform.lossyScale.X), MathF.Abs(transform.lossyScale.Z));
}
