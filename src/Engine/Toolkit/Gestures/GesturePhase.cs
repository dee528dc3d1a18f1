namespace Engine.Toolkit.Gestures;

/// <summary>Where a continuous gesture (drag, pinch) is in its life.</summary>
public enum GesturePhase
{
    Started,
    Updated,
    Ended,
}
