namespace Engine.Toolkit.Gestures;

/// <summary>The eight directions of a swipe on the screen, each covering 45 degrees centred on its axis.</summary>
public enum SwipeDirection
{
    Right,
    UpperRight,
    Up,
    UpperLeft,
    Left,
    LowerLeft,
    Down,
    LowerRight,
}
