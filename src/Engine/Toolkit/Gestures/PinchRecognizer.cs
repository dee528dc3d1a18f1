using System.Numerics;

namespace Engine.Toolkit.Gestures;

/// <summary>
/// Two fingers changing their distance, started once it changes by <see cref="MinDistanceChange"/> and ended when
/// there are no longer exactly two fingers; sends "OnPinch" by default.
/// </summary>
public sealed class PinchRecognizer() : GestureRecognizer<PinchGesture>("OnPinch")
{
    [NonSerialized] bool tracking;
    [NonSerialized] bool active;
    [NonSerialized] float startGap;

    /// <summary>Change of the finger distance that starts the pinch, in centimetres.</summary>
    public float MinDistanceChange { get; set; } = 0.2f;

    public bool IsActive => active;

    protected override void Recognize(IReadOnlyList<Finger> fingers)
    {
        if (fingers.Count != 2)
        {
            if (active)
            {
                Cancel();
                gesture.Phase = GesturePhase.Ended;
                gesture.Delta = 0f;
                Raise();
            }
            tracking = false;
            return;
        }
        var gap = Vector2.Distance(fingers[0].Position, fingers[1].Position);
        if (!active)
        {
            if (!tracking || AnyFresh(fingers))
            {
                tracking = true;
                startGap = gap;
                gesture.StartPosition = Centre(fingers);
                gesture.StartTime = Time.unscaledTime;
            }
            if (MathF.Abs(gap - startGap) < Tolerance(MinDistanceChange))
                return;
            active = true;
            Report(GesturePhase.Started, gap - startGap, gap, fingers);
        }
        else if (gap != gesture.Gap)
            Report(GesturePhase.Updated, gap - gesture.Gap, gap, fingers);
    }

    protected override void Cancel() => active = tracking = false;

    void Report(GesturePhase phase, float delta, float gap, IReadOnlyList<Finger> fingers)
    {
        gesture.Phase = phase;
        gesture.Delta = delta;
        gesture.Gap = gap;
        gesture.Position = Centre(fingers);
        gesture.SetFingers(fingers);
        Raise();
    }
}
