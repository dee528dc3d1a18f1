using System.Numerics;

namespace Engine.Rendering;

/// <summary>One mesh to draw this frame, placed by its world matrix.</summary>
public readonly record struct DrawItem(Mesh mesh, Matrix4x4 localToWorld, Color color);
