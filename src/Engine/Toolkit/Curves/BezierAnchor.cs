using System.Numerics;

namespace Engine.Toolkit.Curves;

/// <summary>A path point with its two handles, given as offsets from the point (in, then out along the path).</summary>
public readonly record struct BezierAnchor(Vector3 Position, Vector3 Handle1, Vector3 Handle2);
