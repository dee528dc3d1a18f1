using System.Numerics;

namespace Engine.UI;

/// <summary>An axis-aligned 2D box, as the scroll view measures its content and view.</summary>
readonly record struct Bounds2(Vector2 min, Vector2 max)
{
    public Vector2 size => max - min;
}
