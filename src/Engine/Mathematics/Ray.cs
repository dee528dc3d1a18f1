/*
 * Pairs a freely writable origin with a direction that both the constructor and the setter pass
 * through Normalized, so distances along the ray are in world units.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>Half-line from an origin; the direction is always stored normalised (zero stays zero).</summary>
public struct Ray
{
    private Vector3 _direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        _direction = direction.Normalized();
    }

    public Vector3 origin;

    public Vector3 direction
    {
        readonly get => _direction;
        set => _direction = value.Normalized();
    }

    /// <summary>
    /// A negative distance gives a point behind the origin; a zero direction gives the origin.
    /// </summary>
    public readonly Vector3 GetPoint(float distance) => origin + _direction * distance;

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Origin: {origin}, Dir: {_direction}");
}
