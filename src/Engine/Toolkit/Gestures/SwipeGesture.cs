using System.Numerics;

namespace Engine.Toolkit.Gestures;

/// <summary>A quick stroke; <see cref="Gesture.Position"/> is where the finger lifted.</summary>
public sealed class SwipeGesture : Gesture
{
    public SwipeDirection Direction { get; internal set; }

    /// <summary>From the start to the end of the stroke, in pixels.</summary>
    public Vector2 Move { get; internal set; }

    /// <summary>Average speed of the stroke in pixels per second.</summary>
    public float Velocity { get; internal set; }
}
