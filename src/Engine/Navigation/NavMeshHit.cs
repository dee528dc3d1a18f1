using System.Numerics;

namespace Engine.AI;

/// <summary>Result of a navigation-mesh sample or ray.</summary>
public struct NavMeshHit
{
    public Vector3 position { get; set; }

    /// <summary>For a ray, the normal of the edge it stopped at.</summary>
    public Vector3 normal { get; set; }

    public float distance { get; set; }

    /// <summary>Area mask of the surface at the position.</summary>
    public int mask { get; set; }

    public bool hit { get; set; }
}
