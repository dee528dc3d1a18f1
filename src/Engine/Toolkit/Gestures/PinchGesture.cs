namespace Engine.Toolkit.Gestures;

/// <summary>Two fingers moving apart or together.</summary>
public sealed class PinchGesture : ContinuousGesture
{
    /// <summary>Change of the distance between the fingers since the last event, in pixels; positive when they spread.</summary>
    public float Delta { get; internal set; }

    /// <summary>Distance between the fingers in pixels.</summary>
    public float Gap { get; internal set; }
}
