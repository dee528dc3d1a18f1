/// <summary>Where and how one decal goes onto a hit surface.</summary>
public readonly record struct CustomDecalData(Vector3 Position, Vector3 Normal, float Scale, float Rotate, Collider? HitObjectCollider);
