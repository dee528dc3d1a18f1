using System.Numerics;

namespace Engine.Rendering;

/// <summary>Lines, wire shapes and text for looking inside systems; dropped while <see cref="enabled"/> is false
/// (the window toggles it with F3). Like <see cref="ScreenText"/>, entries last one frame.</summary>
public static class DebugDraw
{
    const float DefaultTextSize = 18f;
    const int CircleSegments = 24;

    internal static readonly FrameBuffer<DebugLine> Lines = new();

    public static bool enabled { get; set; }

    public static void Line(Vector3 from, Vector3 to, Color color)
    {
        if (enabled)
            Lines.Add(new DebugLine(from, to, color));
    }

    public static void WireBox(Vector3 center, Vector3 size, Color color) => WireBox(center, size, Quaternion.Identity, color);

    public static void WireBox(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        if (!enabled)
            return;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f) * size;
            corners[i] = center + Vector3.Transform(local, rotation);
        }
        // Edges join corners whose index differs in exactly one bit (one axis).
        for (var i = 0; i < 8; i++)
            for (var bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0)
                    Lines.Add(new DebugLine(corners[i], corners[i | bit], color));
    }

    /// <summary>Three circles around the axes.</summary>
    public static void WireSphere(Vector3 center, float radius, Color color)
    {
        if (!enabled)
            return;
        Circle(center, Vector3.UnitX * radius, Vector3.UnitY * radius, color);
        Circle(center, Vector3.UnitX * radius, Vector3.UnitZ * radius, color);
        Circle(center, Vector3.UnitY * radius, Vector3.UnitZ * radius, color);
    }

    /// <param name="position">The text's top-left corner in pixels from the screen's lower-left.</param>
    public static void Text(string text, Vector2 position, Color color)
    {
        if (enabled)
            ScreenText.Draw(text, position, DefaultTextSize, color);
    }

    static void Circle(Vector3 center, Vector3 u, Vector3 v, Color color)
    {
        var previous = center + u;
        for (var s = 1; s <= CircleSegments; s++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * s / CircleSegments);
            var next = center + u * cos + v * sin;
            Lines.Add(new DebugLine(previous, next, color));
            previous = next;
        }
    }
}
