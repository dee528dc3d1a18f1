using System.Numerics;

namespace Engine.Toolkit.Gestures;

/// <summary>
/// One finger pressed and lifted without moving, <see cref="RequiredTaps"/> times in a row; sends "OnTap" by default.
/// </summary>
public class TapRecognizer : GestureRecognizer<TapGesture>
{
    [NonSerialized] Finger? pressed;
    [NonSerialized] int taps;
    [NonSerialized] float lastTapTime;

    public TapRecognizer()
        : this("OnTap", 1)
    {
    }

    protected TapRecognizer(string messageName, int requiredTaps)
        : base(messageName) => RequiredTaps = requiredTaps;

    public int RequiredTaps { get; set; }

    /// <summary>Longest press that still counts as a tap, in seconds; 0 for no limit.</summary>
    public float MaxDuration { get; set; } = 1f;

    /// <summary>Longest wait between the taps of a multiple tap, in seconds.</summary>
    public float MaxDelayBetweenTaps { get; set; } = 0.3f;

    /// <summary>How far the finger may move, and later taps may land from the first, in centimetres.</summary>
    public float MoveTolerance { get; set; } = 0.5f;

    protected override void Recognize(IReadOnlyList<Finger> fingers)
    {
        var now = Time.unscaledTime;
        if (pressed is null)
        {
            if (taps > 0 && now - lastTapTime > MaxDelayBetweenTaps)
                taps = 0;
            if (IsFresh(fingers))
                Press(fingers[0]);
            return;
        }
        if (fingers.Count > 1 || Vector2.Distance(pressed.Position, pressed.StartPosition) > Tolerance(MoveTolerance))
            Cancel();
        else if (!pressed.IsDown)
            Release(now);
    }

    protected override void Cancel()
    {
        pressed = null;
        taps = 0;
    }

    void Press(Finger finger)
    {
        if (taps > 0 && Vector2.Distance(finger.StartPosition, gesture.StartPosition) > Tolerance(MoveTolerance))
            taps = 0;
        if (taps == 0)
        {
            gesture.StartPosition = finger.StartPosition;
            gesture.StartTime = finger.StartTime;
        }
        pressed = finger;
    }

    void Release(float now)
    {
        var finger = pressed!;
        pressed = null;
        if (MaxDuration > 0f && now - finger.StartTime > MaxDuration)
        {
            taps = 0;
            return;
        }
        lastTapTime = now;
        if (++taps < RequiredTaps)
            return;
        taps = 0;
        gesture.Position = finger.Position;
        gesture.Taps = RequiredTaps;
        gesture.SetFinger(finger);
        Raise();
    }
}
