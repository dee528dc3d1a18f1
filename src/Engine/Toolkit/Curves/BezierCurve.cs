using System.Numerics;

namespace Engine.Toolkit.Curves;

/// <summary>
/// A scene curve through its <see cref="BezierPoint"/>s in the order they were added. The points are read each
/// query, so moving a point's object or changing a handle reshapes the curve; the measured path is rebuilt only
/// when something changed.
/// </summary>
public sealed class BezierCurve : Component
{
    readonly List<BezierPoint> points = [];
    [NonSerialized] readonly BezierPath path = new();
    [NonSerialized] readonly List<BezierAnchor> current = [];

    /// <summary>Samples per segment used to measure the curve's length.</summary>
    public int resolution { get; set; } = 30;

    /// <summary>Whether the last point joins back to the first.</summary>
    public bool close { get; set; }

    public int pointCount => LivePoints().Count;

    public BezierPoint this[int index] => LivePoints()[index];

    public float length => Refreshed().Length;

    public void AddPoint(BezierPoint point)
    {
        ArgumentNullException.ThrowIfNull(point);
        if (point.curve.Exists() && point.curve != this)
            point.curve.RemovePoint(point);
        if (!points.Contains(point))
            points.Add(point);
        point.curve = this;
    }

    public void RemovePoint(BezierPoint point)
    {
        if (points.Remove(point) && point.curve == this)
            point.curve = null;
    }

    public BezierPoint[] GetAnchorPoints() => [.. LivePoints()];

    /// <summary>The world point at t in [0, 1]; each segment takes a share of t in proportion to its length.</summary>
    public Vector3 GetPointAt(float t) => Refreshed().GetPointAt(t);

    /// <summary>The unit direction of travel at t (zero on a curve without length).</summary>
    public Vector3 GetTangentAt(float t) => Refreshed().GetTangentAt(t);

    /// <summary>The world point at an arc length from the first point, clamped to the curve.</summary>
    public Vector3 GetPointAtDistance(float distance) => Refreshed().GetPointAtDistance(distance);

    List<BezierPoint> LivePoints()
    {
        points.RemoveAll(point => !point.Exists());
        return points;
    }

    BezierPath Refreshed()
    {
        var live = LivePoints();
        var changed = live.Count != current.Count || path.Closed != close || path.Resolution != resolution;
        for (var i = 0; i < live.Count; i++)
        {
            var anchor = live[i].ToAnchor();
            if (i < current.Count)
            {
                changed |= current[i] != anchor;
                current[i] = anchor;
            }
            else
                current.Add(anchor);
        }
        current.RemoveRange(live.Count, current.Count - live.Count);
        if (changed)
        {
            path.Closed = close;
            path.Resolution = resolution;
            path.SetAnchors(current);
        }
        return path;
    }
}
