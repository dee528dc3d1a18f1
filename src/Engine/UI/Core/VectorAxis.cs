using System.Numerics;

namespace Engine.UI;

/// <summary>Reads a 2D vector's component by axis index (0 = x, 1 = y), as layout code works one axis at a time.</summary>
static class VectorAxis
{
    public static float Get(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(this Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
