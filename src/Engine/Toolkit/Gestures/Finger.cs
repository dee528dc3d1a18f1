using System.Numerics;
using Engine.InputSystem;

namespace Engine.Toolkit.Gestures;

/// <summary>One finger as the gesture recognisers follow it; positions in screen pixels from the lower-left corner.</summary>
public sealed class Finger
{
    internal Finger(int index) => Index = index;

    /// <summary>The touch's finger id.</summary>
    public int Index { get; }

    public Vector2 Position { get; internal set; }

    public Vector2 StartPosition { get; internal set; }

    /// <summary>Movement in this frame.</summary>
    public Vector2 DeltaPosition { get; internal set; }

    public TouchPhase Phase { get; internal set; }

    public bool IsDown { get; internal set; }

    /// <summary>Real time (unscaled) at which the finger went down.</summary>
    public float StartTime { get; internal set; }

    /// <summary>Whether the finger went down over a UI object that takes pointer events.</summary>
    public bool StartedOverUI { get; internal set; }

    public float TimeHeldDown => Time.unscaledTime - StartTime;
}
