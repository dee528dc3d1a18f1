using System.Numerics;

namespace Engine.InputSystem;

/// <summary>One finger on the screen this frame; positions in pixels from the lower-left corner.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase, float deltaTime, int tapCount = 1)
{
    public Vector2 rawPosition => position;
}
