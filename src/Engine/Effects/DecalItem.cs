using System.Numerics;

namespace Engine.Rendering;

/// <summary>A unit quad in the XY plane facing +Z, placed and sized by <paramref name="localToWorld"/>.</summary>
public readonly record struct DecalItem(Matrix4x4 localToWorld, Color color, int layer);
