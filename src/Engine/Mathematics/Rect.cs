/*
 * Stores a rectangle as a corner and a signed size, from which the edges, centre and tests are
 * derived. A negative width or height is kept as given; the edge getters sort the two ends, so
 * Contains and Overlaps, which read only those edges, still work. Equality compares the stored
 * fields instead, so (0, 0, 2, 2) and (2, 2, -2, -2) cover the same area but are not equal.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>Axis-aligned 2D rectangle from a corner (x, y) and a size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect zero => default;

    /// <summary>
    /// The arguments are not put in order: xmin 5 and xmax 2 store x = 5 and width = -3, and the
    /// xMin getter then returns 2.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public Vector2 position
    {
        readonly get => new(x, y);
        set { x = value.X; y = value.Y; }
    }

    public Vector2 size
    {
        readonly get => new(width, height);
        set { width = value.X; height = value.Y; }
    }

    /// <summary>Setting the centre moves the rectangle and keeps its size.</summary>
    public Vector2 center
    {
        readonly get => new(x + width / 2f, y + height / 2f);
        set { x = value.X - width / 2f; y = value.Y - height / 2f; }
    }

    /// <summary>Setting an edge moves only that edge.</summary>
    public float xMin
    {
        readonly get => MathF.Min(x, x + width);
        // The far edge must be read before x changes, because xMax is computed from x. With x = 2
        // and width = 3, setting 4 keeps the edge at 5 and leaves width = 1; setting 7 leaves
        // width = -2.
        set { float max = xMax; x = value; width = max - x; }
    }

    public float yMin
    {
        readonly get => MathF.Min(y, y + height);
        set { float max = yMax; y = value; height = max - y; }
    }

    public float xMax
    {
        readonly get => MathF.Max(x, x + width);
        // The stored x stays put and only the width changes; a value below x makes the width
        // negative.
        set => width = value - x;
    }

    public float yMax
    {
        readonly get => MathF.Max(y, y + height);
        set => height = value - y;
    }

    public readonly Vector2 min => new(xMin, yMin);

    public readonly Vector2 max => new(xMax, yMax);

    /// <summary>True for points on the minimum edges and inside; the maximum edges are outside.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= xMin && point.X < xMax && point.Y >= yMin && point.Y < yMax;

    /// <summary>True when the interiors overlap; rectangles that only share an edge do not.</summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    public static bool operator ==(Rect left, Rect right) => left.Equals(right);

    public static bool operator !=(Rect left, Rect right) => !left.Equals(right);

    public readonly bool Equals(Rect other) => x == other.x && y == other.y && width == other.width && height == other.height;

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
}
