using System.Numerics;

namespace Engine.Toolkit.Curves;

/// <summary>
/// Cubic segments joining consecutive anchors (and the last to the first when closed). Lengths are measured
/// by sampling each segment <see cref="Resolution"/> times; call <see cref="Rebuild"/> after changing anchors.
/// </summary>
public sealed class BezierPath
{
    readonly List<BezierAnchor> _anchors = [];
    float[] _segmentLengths = [];
    float[] _samples = [];
    int _sampledResolution;

    public BezierPath(IEnumerable<BezierAnchor>? anchors = null, bool closed = false, int resolution = 30)
    {
        if (anchors is not null)
            _anchors.AddRange(anchors);
        Closed = closed;
        Resolution = resolution;
        Rebuild();
    }

    public IReadOnlyList<BezierAnchor> Anchors => _anchors;
    public bool Closed { get; set; }
    public int Resolution { get; set; }
    public float Length { get; private set; }
    public int SegmentCount => _anchors.Count < 2 ? 0 : Closed ? _anchors.Count : _anchors.Count - 1;

    public void SetAnchors(IEnumerable<BezierAnchor> anchors)
    {
        _anchors.Clear();
        _anchors.AddRange(anchors);
        Rebuild();
    }

    public void Rebuild()
    {
        var segments = SegmentCount;
        var steps = Math.Max(1, Resolution);
        _sampledResolution = steps;
        _segmentLengths = new float[segments];
        // Cumulative arc length at each sample, over the whole path.
        _samples = new float[segments * steps + 1];
        var total = 0f;
        for (var s = 0; s < segments; s++)
        {
            var previous = SegmentPoint(s, 0f);
            var start = total;
            for (var k = 1; k <= steps; k++)
            {
                var point = SegmentPoint(s, (float)k / steps);
                total += Vector3.Distance(previous, point);
                _samples[s * steps + k] = total;
                previous = point;
            }
            _segmentLengths[s] = total - start;
        }
        Length = total;
    }

    /// <summary>The point at parameter t in [0, 1]; each segment takes a share of t in proportion to its length.</summary>
    public Vector3 GetPointAt(float t)
    {
        if (_anchors.Count == 0)
            return Vector3.Zero;
        if (SegmentCount == 0)
            return _anchors[0].Position;
        var (segment, local) = Locate(t);
        return SegmentPoint(segment, local);
    }

    /// <summary>The unit direction of travel at parameter t (zero for a path without length).</summary>
    public Vector3 GetTangentAt(float t)
    {
        if (SegmentCount == 0)
            return Vector3.Zero;
        var (segment, local) = Locate(t);
        var d = SegmentDerivative(segment, local);
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    /// <summary>The point at the given arc length from the start, clamped to the path.</summary>
    public Vector3 GetPointAtDistance(float distance) => GetPointAt(ParameterAtDistance(distance));

    public Vector3 GetTangentAtDistance(float distance) => GetTangentAt(ParameterAtDistance(distance));

    /// <summary>The parameter t (as used by <see cref="GetPointAt"/>) of the point at an arc length from the start.</summary>
    public float ParameterAtDistance(float distance)
    {
        if (Length <= 0f)
            return 0f;
        distance = Math.Clamp(distance, 0f, Length);
        var index = Array.BinarySearch(_samples, distance);
        if (index < 0)
            index = ~index;
        index = Math.Clamp(index, 1, _samples.Length - 1);
        var before = _samples[index - 1];
        var span = _samples[index] - before;
        var fraction = span > 0f ? (distance - before) / span : 0f;
        var segment = (index - 1) / _sampledResolution;
        var local = ((index - 1) % _sampledResolution + fraction) / _sampledResolution;
        var done = 0f;
        for (var s = 0; s < segment; s++)
            done += _segmentLengths[s];
        return (done + local * _segmentLengths[segment]) / Length;
    }

    (int Segment, float Local) Locate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var segments = SegmentCount;
        if (Length <= 0f)
        {
            var scaled = t * segments;
            var s = Math.Min((int)scaled, segments - 1);
            return (s, scaled - s);
        }
        var target = t * Length;
        var done = 0f;
        for (var s = 0; s < segments; s++)
        {
            var length = _segmentLengths[s];
            if (target <= done + length || s == segments - 1)
                return (s, length > 0f ? Math.Clamp((target - done) / length, 0f, 1f) : 0f);
            done += length;
        }
        return (segments - 1, 1f);
    }

    Vector3 SegmentPoint(int segment, float t)
    {
        var (a, b) = Ends(segment);
        return CubicBezier.Point(a.Position, a.Position + a.Handle2, b.Position + b.Handle1, b.Position, t);
    }

    Vector3 SegmentDerivative(int segment, float t)
    {
        var (a, b) = Ends(segment);
        return CubicBezier.Derivative(a.Position, a.Position + a.Handle2, b.Position + b.Handle1, b.Position, t);
    }

    (BezierAnchor, BezierAnchor) Ends(int segment) => (_anchors[segment], _anchors[(segment + 1) % _anchors.Count]);
}
