using System.Numerics;

namespace Engine;

/// <summary>Where a ray or sweep met a collider.</summary>
public struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider, int triangleIndex = -1)
    {
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.collider = collider;
        this.triangleIndex = triangleIndex;
    }

    public Vector3 point { get; set; }

    public Vector3 normal { get; set; }

    /// <summary>Distance from the ray's origin (or the sweep's start) to the hit.</summary>
    public float distance { get; set; }

    public Collider? collider { get; private set; }

    /// <summary>Index of the mesh triangle that was hit; -1 for other colliders.</summary>
    public int triangleIndex { get; private set; }

    public readonly Transform? transform => collider.Exists() ? collider.transform : null;

    public readonly Rigidbody? rigidbody => collider.Exists() ? collider.attachedRigidbody : null;
}
