using System.Numerics;

namespace Engine;

/// <summary>One point of a collision: where, the normal pointing towards this side, and the separation (negative when overlapping).</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider);
