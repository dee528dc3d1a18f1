using System.Numerics;

namespace Engine.Rendering;

/// <summary>Text drawn over the frame; <paramref name="position"/> is its top-left corner in pixels from the screen's lower-left.</summary>
public readonly record struct ScreenTextItem(string text, Vector2 position, float size, Color color);
