using System.Numerics;

namespace Engine.Rendering;

/// <summary>A light of this frame in world space; <paramref name="direction"/> is where it shines.</summary>
public readonly record struct LightItem(LightType type, Color color, float intensity, float range, Vector3 position, Vector3 direction, float spotAngle = 30f);
