using System.Numerics;

namespace Engine.Toolkit.Gestures;

/// <summary>One finger held still for <see cref="Duration"/>; reported once per press, sends "OnLongPress" by default.</summary>
public sealed class LongPressRecognizer() : GestureRecognizer<LongPressGesture>("OnLongPress")
{
    [NonSerialized] Finger? pressed;
    [NonSerialized] bool reported;

    /// <summary>Seconds the finger must stay down.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>How far the finger may move, in centimetres.</summary>
    public float MoveTolerance { get; set; } = 0.5f;

    protected override void Recognize(IReadOnlyList<Finger> fingers)
    {
        if (pressed is null)
        {
            if (IsFresh(fingers))
            {
                pressed = fingers[0];
                reported = false;
            }
            return;
        }
        if (fingers.Count > 1 || !pressed.IsDown || Vector2.Distance(pressed.Position, pressed.StartPosition) > Tolerance(MoveTolerance))
        {
            Cancel();
            return;
        }
        if (reported || pressed.TimeHeldDown < Duration)
            return;
        reported = true;
        gesture.Position = pressed.Position;
        gesture.StartPosition = pressed.StartPosition;
        gesture.StartTime = pressed.StartTime;
        gesture.SetFinger(pressed);
        Raise();
    }

    protected override void Cancel() => pressed = null;
}
