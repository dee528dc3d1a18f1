/*
 * Turns one finger's press and lift into a swipe. Recognize, run from the base class's Update,
 * keeps a fresh finger in pressed and waits until it is no longer down. It then measures the
 * stroke from that kept object, because a lifted finger has already left the list. A stroke within
 * both limits fills the shared gesture before Raise hands it on.
 */
namespace Engine.Toolkit.Gestures;

/// <summary>A quick one-finger stroke, reported when the finger lifts; sends "OnSwipe" by default.</summary>
public sealed class SwipeRecognizer() : GestureRecognizer<SwipeGesture>("OnSwipe")
{
    const float SectorDegrees = 45f;

    [NonSerialized] Finger? pressed;

    /// <summary>Shortest stroke, in centimetres.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Longest stroke, in seconds; 0 for no limit.</summary>
    public float MaxDuration { get; set; } = 0.5f;

    protected override void Recognize(IReadOnlyList<Finger> fingers)
    {
        if (pressed is null)
        {
            if (IsFresh(fingers))
                pressed = fingers[0];
            return;
        }
        // A second finger drops the stroke, and the one left behind cannot start another, since
        // IsFresh wants a lone finger that has just begun.
        if (fingers.Count > 1)
        {
            Cancel();
            return;
        }
        if (pressed.IsDown)
            return;
        var finger = pressed;
        pressed = null;
        var move = finger.Position - finger.StartPosition;
        var duration = finger.TimeHeldDown;
        if (move.Length() < Tolerance(MinDistance) || MaxDuration > 0f && duration > MaxDuration)
            return;
        gesture.Position = finger.Position;
        gesture.StartPosition = finger.StartPosition;
        gesture.StartTime = finger.StartTime;
        gesture.Move = move;
        gesture.Velocity = duration > 0f ? move.Length() / duration : 0f;
        gesture.Direction = DirectionOf(move.X, move.Y);
        gesture.SetFinger(finger);
        Raise();
    }

    protected override void Cancel() => pressed = null;

    /// <summary>The direction whose 45-degree sector holds the stroke (screen y up).</summary>
    public static SwipeDirection DirectionOf(float x, float y)
    {
        var degrees = MathF.Atan2(y, x) * MathUtil.Rad2Deg;
        // Half a sector is added to centre each sector on its axis: (1, 1) gives 45 + 22.5 = 67.5
        // degrees, and 67.5 / 45 floors to 1, UpperRight. The cast relies on the enum running
        // counter-clockwise from Right.
        var sector = (int)MathF.Floor(MathUtil.Repeat(degrees + SectorDegrees / 2f, 360f) / SectorDegrees);
        return (SwipeDirection)(sector % 8);
    }
}
