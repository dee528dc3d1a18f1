using System.Numerics;

namespace Engine.AI;

/// <summary>Corners of a path from start to end, and whether it reaches the end.</summary>
public sealed class NavMeshPath
{
    // Room for the corners of a long walk, made with the path: agents are made with their pooled characters at load, and
    // a first long path in the middle of a fight would otherwise grow the list. The longest paths across the whole
    // bank have 31 corners; a longer one grows the list once.
    internal const int CornerRoom = 32;

    internal readonly List<Vector3> points = new(CornerRoom);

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
