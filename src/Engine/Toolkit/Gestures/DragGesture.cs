using System.Numerics;

namespace Engine.Toolkit.Gestures;

/// <summary>A pan by one or more fingers.</summary>
public sealed class DragGesture : ContinuousGesture
{
    /// <summary>
    /// Movement since the last event in pixels (the fingers' average). When started, the movement that started the
    /// drag; when ended, the movement of the last frame the fingers were down.
    /// </summary>
    public Vector2 DeltaMove { get; internal set; }

    /// <summary>Movement since the drag's start position.</summary>
    public Vector2 TotalMove { get; internal set; }
}
