namespace Engine.Toolkit.Gestures;

public sealed class TapGesture : Gesture
{
    /// <summary>How many taps made it (2 for a double tap).</summary>
    public int Taps { get; internal set; }
}
