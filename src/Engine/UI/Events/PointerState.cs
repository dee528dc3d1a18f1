using System.Numerics;

namespace Engine.UI;

/// <summary>One pointer as an input source reports it this frame: -1 for the mouse, 0 and up for fingers;
/// <paramref name="position"/> in pixels from the screen's lower-left.</summary>
public readonly record struct PointerState(int pointerId, Vector2 position, bool pressed, Vector2 scrollDelta = default);
