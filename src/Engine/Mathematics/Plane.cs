using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>Plane of points p with dot(normal, p) + distance = 0; the normal is kept unit length.</summary>
public struct Plane
{
    public Vector3 normal;
    public float distance;

    public Plane(Vector3 normal, Vector3 point)
    {
        this.normal = normal.Normalized();
        distance = -Vector3.Dot(this.normal, point);
    }

    public Plane(Vector3 normal, float distance)
    {
        this.normal = normal.Normalized();
        this.distance = distance;
    }

    /// <summary>Plane through three points; seen with a, b, c clockwise the normal faces the viewer.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c) : this(Vector3.Cross(b - a, c - a), a)
    {
    }

    public readonly Plane flipped => new() { normal = -normal, distance = -distance };

    /// <summary>Signed distance, positive on the side the normal points to.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;

    /// <summary>True on the side the normal points to.</summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly bool SameSide(Vector3 a, Vector3 b) => GetSide(a) == GetSide(b);

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - normal * GetDistanceToPoint(point);

    public void SetNormalAndPosition(Vector3 inNormal, Vector3 point) => this = new Plane(inNormal, point);

    /// <summary>
    /// Whether the ray meets the plane ahead of its origin; enter is the distance along the ray
    /// (negative when the plane is behind, 0 when the ray is parallel).
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float along = Vector3.Dot(ray.direction, normal);
        float toPlane = -Vector3.Dot(ray.origin, normal) - distance;
        if (MathUtil.Approximately(along, 0f))
        {
            enter = 0f;
            return false;
        }
        enter = toPlane / along;
        return enter > 0f;
    }

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(normal:{normal}, distance:{distance:F2})");
}
