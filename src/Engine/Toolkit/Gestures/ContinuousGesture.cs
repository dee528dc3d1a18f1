namespace Engine.Toolkit.Gestures;

/// <summary>A gesture reported while it lasts: once started, on every update, and once ended.</summary>
public abstract class ContinuousGesture : Gesture
{
    public GesturePhase Phase { get; internal set; }
}
