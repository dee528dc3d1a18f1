using System.Numerics;

namespace Engine.AI;

/// <summary>The shared edge through which one region leads into a neighbour.</summary>
internal readonly record struct NavPortal(int Neighbour, Vector3 A, Vector3 B)
{
    public Vector3 Mid => (A + B) * 0.5f;
}
