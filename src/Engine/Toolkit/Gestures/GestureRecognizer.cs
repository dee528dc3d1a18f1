using System.Numerics;
using Engine.InputSystem;

namespace Engine.Toolkit.Gestures;

/// <summary>
/// Watches the fingers each Update and reports its gesture through <see cref="Recognized"/> and, when
/// <see cref="MessageName"/> is set, as that message (with the gesture) to the components of its own object.
/// Timing uses real time, so gestures work while the game is paused.
/// </summary>
public abstract class GestureRecognizer<T> : Behaviour where T : Gesture, new()
{
    [NonSerialized] readonly List<Finger> candidates = [];

    protected GestureRecognizer(string messageName) => MessageName = messageName;

    /// <summary>The gesture object handed to every event; reused.</summary>
    [field: NonSerialized]
    protected T gesture { get; } = new();

    public string MessageName { get; set; }

    /// <summary>Fingers that went down over a UI object take no part in this recogniser's gestures.</summary>
    public bool IgnoreTouchesOverUI { get; set; }

    public event Action<T>? Recognized;

    protected override void Update()
    {
        candidates.Clear();
        var fingers = GestureInput.Fingers;
        for (var i = 0; i < fingers.Count; i++)
            if (!IgnoreTouchesOverUI || !fingers[i].StartedOverUI)
                candidates.Add(fingers[i]);
        Recognize(candidates);
    }

    protected override void OnDisable() => Cancel();

    /// <summary>Follows this frame's fingers (those down now, in the order they went down).</summary>
    protected abstract void Recognize(IReadOnlyList<Finger> fingers);

    /// <summary>Forgets a gesture under way without reporting it.</summary>
    protected abstract void Cancel();

    protected void Raise()
    {
        Recognized?.Invoke(gesture);
        if (!string.IsNullOrEmpty(MessageName))
            gameObject.SendMessage(MessageName, gesture, false);
    }

    protected static float Tolerance(float centimetres) => GestureInput.CentimetresToPixels(centimetres);

    protected static bool IsFresh(IReadOnlyList<Finger> fingers) => fingers.Count == 1 && fingers[0].Phase == TouchPhase.Began;

    protected static bool AnyFresh(IReadOnlyList<Finger> fingers)
    {
        for (var i = 0; i < fingers.Count; i++)
            if (fingers[i].Phase == TouchPhase.Began)
                return true;
        return false;
    }

    protected static Vector2 Centre(IReadOnlyList<Finger> fingers)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < fingers.Count; i++)
            sum += fingers[i].Position;
        return fingers.Count > 0 ? sum / fingers.Count : sum;
    }
}
