using System.Numerics;

namespace Engine.AI;

/// <summary>Corners of a path from start to end, and whether it reaches the end.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> points = [];

    public Vector3[] corners => [.. points];

    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>Copies corners into <paramref name="results"/> without allocating; returns how many were written.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        var n = Math.Min(results.Length, points.Count);
        points.CopyTo(0, results, 0, n);
        return n;
    }

    public void ClearCorners()
    {
        points.Clear();
        status = NavMeshPathStatus.PathInvalid;
    }
}
