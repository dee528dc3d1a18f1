using System.Numerics;

namespace Engine.Toolkit.Gestures;

/// <summary>
/// What a recogniser reports; positions in screen pixels from the lower-left corner. A recogniser reuses its one
/// gesture object, so read it inside the handler rather than keeping it.
/// </summary>
public abstract class Gesture
{
    readonly List<Finger> fingers = [];

    /// <summary>Where the gesture is: the finger, or the middle of the fingers.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 StartPosition { get; internal set; }

    /// <summary>The fingers taking part, each with its own position and movement this frame.</summary>
    public IReadOnlyList<Finger> Fingers => fingers;

    /// <summary>Real time (unscaled) at which the gesture began.</summary>
    public float StartTime { get; internal set; }

    public float ElapsedTime => Time.unscaledTime - StartTime;

    internal void SetFingers(IReadOnlyList<Finger> taking)
    {
        fingers.Clear();
        for (var i = 0; i < taking.Count; i++)
            fingers.Add(taking[i]);
    }

    internal void SetFinger(Finger finger)
    {
        fingers.Clear();
        fingers.Add(finger);
    }
}
