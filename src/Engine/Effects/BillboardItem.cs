using System.Numerics;

namespace Engine.Rendering;

/// <summary>A camera-facing square of a particle, in world space.</summary>
public readonly record struct BillboardItem(Vector3 position, float size, Color color, int layer);
