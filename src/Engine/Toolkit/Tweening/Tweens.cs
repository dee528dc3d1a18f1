/*
 * Builds tweens from a target and an end value, and steps them each frame. Each factory passes a
 * function that Tween calls at its first render; it reads the start value then and returns the
 * setter for later renders. Add puts the tween in Running, Update steps it and removes it once it
 * is over, and the Kill methods end it early. Install must have hooked Update into the frame loop
 * for anything to move.
 */
using System.Numerics;

namespace Engine.Toolkit.Tweening;

/// <summary>
/// Makes and runs tweens; they advance once per frame after Update (scaled time unless set to real time).
/// The target given is what <see cref="Kill(object, bool)"/> finds them by.
/// </summary>
public static class Tweens
{
    static readonly List<Tween> Running = [];
    static readonly List<Tween> Stepping = [];

    /// <summary>
    /// Killed tweens still count until the next Update removes them.
    /// </summary>
    public static int RunningCount => Running.Count;

    public static Tween Move(Transform target, Vector3 to, float duration) =>
        Start(target, duration, () =>
        {
            var from = target.position;
            // This Lerp does not clamp t, so back and elastic curves can carry the object past its
            // goal.
            return t => target.position = Vector3.Lerp(from, to, t);
        });

    public static Tween MoveLocal(Transform target, Vector3 to, float duration) =>
        Start(target, duration, () =>
        {
            var from = target.localPosition;
            return t => target.localPosition = Vector3.Lerp(from, to, t);
        });

    public static Tween Scale(Transform target, Vector3 to, float duration) =>
        Start(target, duration, () =>
        {
            var from = target.localScale;
            return t => target.localScale = Vector3.Lerp(from, to, t);
        });

    public static Tween Rotate(Transform target, Quaternion to, float duration) =>
        Start(target, duration, () =>
        {
            var from = target.rotation;
            return t => target.rotation = Quaternion.Slerp(from, to, t);
        });

    /// <summary>
    /// The angles become one orientation and Slerp takes the shorter arc, so a goal 270 degrees
    /// away is reached by turning 90 the other way, and a full turn does not move.
    /// </summary>
    public static Tween Rotate(Transform target, Vector3 toEulerDegrees, float duration) =>
        Rotate(target, Rotation.FromEuler(toEulerDegrees), duration);

    public static Tween Fade(IAlphaTarget target, float to, float duration) =>
        Start(target, duration, () =>
        {
            var from = target.alpha;
            return t => target.alpha = from + (to - from) * t;
        });

    public static Tween Color(IColorTarget target, Color to, float duration) =>
        Start(target, duration, () =>
        {
            var from = target.color;
            return t => target.color = Engine.Color.LerpUnclamped(from, to, t);
        });

    /// <summary>
    /// The start is fixed by the caller, not read after the delay. Without a target, keep the
    /// returned tween to stop it singly.
    /// </summary>
    public static Tween Value(float from, float to, float duration, System.Action<float> onValue, object? target = null) =>
        Start(target, duration, () => t => onValue(from + (to - from) * t));

    public static Tween Value(Vector3 from, Vector3 to, float duration, System.Action<Vector3> onValue, object? target = null) =>
        Start(target, duration, () => t => onValue(Vector3.Lerp(from, to, t)));

    public static Tween Value(Color from, Color to, float duration, System.Action<Color> onValue, object? target = null) =>
        Start(target, duration, () => t => onValue(Engine.Color.LerpUnclamped(from, to, t)));

    public static TweenSequence Sequence(object? target = null) => Add(new TweenSequence(target));

    /// <summary>Stops every tween of the target (optionally jumping each to its end first); gives how many.</summary>
    public static int Kill(object target, bool complete = false) => Kill(target, null, complete);

    /// <summary>Stops the target's tweens that carry the id.</summary>
    public static int Kill(object target, string? id, bool complete = false)
    {
        var killed = 0;
        foreach (var tween in Running)
        {
            if (tween.IsActive && ReferenceEquals(tween.Target, target) && (id is null || tween.Id == id))
            {
                // This only marks the tween as over; Running keeps it until the next Update, so
                // the list is not changed here. A tween that loops for ever has no end to jump to
                // and just stops.
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public static void KillAll()
    {
        // Marking each one matters as well as clearing: when a callback calls this during Update,
        // the copy in Stepping still holds them, and Step then skips them.
        foreach (var tween in Running)
            tween.Kill();
        Running.Clear();
    }

    public static bool IsTweening(object target) => Running.Exists(t => t.IsActive && ReferenceEquals(t.Target, target));

    /// <summary>Advances every tween by one frame; called by the frame loop.</summary>
    public static void Update()
    {
        // Callbacks may start or stop tweens, which changes Running, so the loop walks a copy. A
        // tween started meanwhile takes its first step next frame.
        Stepping.AddRange(Running);
        foreach (var tween in Stepping)
        {
            if (tween.Step())
                Running.Remove(tween);
        }
        Stepping.Clear();
    }

    /// <summary>
    /// Called when a sequence takes the tween over; left in Running, it would be moved by both
    /// clocks.
    /// </summary>
    internal static void Detach(Tween tween) => Running.Remove(tween);

    static Tween Start(object? target, float duration, Func<System.Action<float>> prepare) => Add(new Tween(target, duration, prepare));

    internal static void Install()
    {
        Runtime.AddStage(FrameStage.PostUpdate, StageOrder.Tweens, Update);
        // Running is static and would carry its tweens across a reset. They end without their
        // completion callbacks.
        Runtime.ResetCallbacks += KillAll;
    }

    /// <summary>
    /// Returns the tween in its own type, so that Sequence needs no cast and settings can be
    /// chained before the first step.
    /// </summary>
    static T Add<T>(T tween) where T : Tween
    {
        Running.Add(tween);
        return tween;
    }
}
