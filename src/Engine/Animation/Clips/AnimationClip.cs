using System.Numerics;

namespace Engine.Animation;

/// <summary>Motion over time: a humanoid pose function, property curves of objects under the animated root,
/// events, and the root motion it carries (a velocity in the character's own space).</summary>
public sealed class AnimationClip : Motion
{
    /// <summary>More loops than this in one frame are not worth an event each.</summary>
    const int MaxEventLoopsPerFrame = 64;

    readonly List<PropertyCurve> curves = [];
    // Replaced, never changed in place: a receiver that adds an event while the events fire leaves the array being
    // walked as it was.
    AnimationEvent[] events = [];
    float clipLength = 1f;

    public AnimationClip(string name) => this.name = name;

    public override float length => clipLength;

    public void SetLength(float seconds) => clipLength = Math.Max(seconds, 1e-3f);

    public bool loop { get; set; }

    public override bool isLooping => loop;

    public HumanPoseSampler? humanPose { get; set; }

    public bool isHumanMotion => humanPose is not null;

    /// <summary>Plays the humanoid pose as its mirror image, left and right sides swapped.</summary>
    public bool mirror { get; set; }

    /// <summary>Metres per second the root moves, in the character's own space (+Z forward).</summary>
    public Vector3 rootVelocity { get; set; }

    /// <summary>Degrees per second the root turns about +Y.</summary>
    public float rootAngularVelocity { get; set; }

    public IReadOnlyList<PropertyCurve> propertyCurves => curves;

    public IReadOnlyList<AnimationEvent> animationEvents => events;

    /// <summary>Animates a float (or bool, above 0.5) property of a component of type <paramref name="type"/> on the object at
    /// <paramref name="relativePath"/>: Transform's "localPosition.x", "localEulerAngles.y", "localScale.z" and so on,
    /// GameObject's "active", or any public float or bool property or field.</summary>
    public void SetCurve(string relativePath, Type type, string propertyName, AnimationCurve curve)
    {
        curves.RemoveAll(c => c.path == relativePath && c.type == type && c.propertyName == propertyName);
        curves.Add(new PropertyCurve(relativePath, type, propertyName, curve));
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        AnimationEvent[] grown = [.. events, animationEvent];
        Array.Sort(grown, static (a, b) => a.time.CompareTo(b.time));
        events = grown;
    }

    /// <summary>Poses the objects under <paramref name="root"/> at once as the clip's property curves stand
    /// <paramref name="time"/> seconds in; no events are sent.</summary>
    public void SampleAnimation(GameObject root, float time)
    {
        var bindings = new PropertyBindings(root.transform);
        foreach (var curve in curves)
            if (bindings.IndexOf(curve) is var slot and >= 0)
                bindings.Write(slot, curve.curve.Evaluate(time));
    }

    /// <summary>Seconds into the cycle at a normalized time (wrapped when looping, held at the end when not).</summary>
    public float TimeAt(double normalized) =>
        (float)((loop ? normalized - Math.Floor(normalized) : Math.Clamp(normalized, 0, 1)) * clipLength);

    internal override void Evaluate(MotionContext context, double fromNormalized, double toNormalized, float weight)
    {
        if (weight <= 0f)
            return;
        var time = TimeAt(toNormalized);
        if (humanPose is not null)
        {
            var scratch = context.scratch;
            scratch.Clear();
            humanPose(time, scratch);
            if (mirror)
                scratch.Mirror();
            context.pose.AddPose(scratch, weight);
        }
        if (context.properties is { } properties)
            foreach (var curve in curves)
                if (properties.IndexOf(curve) is var index and >= 0)
                    context.pose.AddValue(index, curve.curve.Evaluate(time), weight);
        var cycles = (float)(toNormalized - fromNormalized);
        if (!loop)
            cycles = (float)(Math.Clamp(toNormalized, 0, 1) - Math.Clamp(fromNormalized, 0, 1));
        context.rootDelta += rootVelocity * (cycles * clipLength * weight);
        context.rootTurn += rootAngularVelocity * cycles * clipLength * weight;
        if (context.eventTarget is { } target)
            FireEvents(target, fromNormalized, toNormalized, context.includeStart);
    }

    /// <summary>Sends each event whose time lies in (from, to] of normalized time ([from, to] when the state just began),
    /// once per loop passed.</summary>
    internal void FireEvents(GameObject target, double from, double to, bool includeStart)
    {
        if (to < from)
            return;
        foreach (var animationEvent in events)
        {
            var times = TimesDue(animationEvent, from, to, includeStart);
            for (var i = 0; i < times; i++)
                MessageDispatcher.SendAnimationEvent(target, animationEvent);
        }
    }

    int TimesDue(AnimationEvent animationEvent, double from, double to, bool includeStart)
    {
        var at = animationEvent.time / clipLength;
        return loop ? LoopsPassed(at, from, to, includeStart) : (at > from || (includeStart && at == from)) && at <= to && at <= 1 ? 1 : 0;
    }

    static int LoopsPassed(double at, double from, double to, bool includeStart)
    {
        var last = Math.Floor(to - at);
        var first = includeStart ? Math.Ceiling(from - at) : Math.Floor(from - at) + 1;
        first = Math.Max(first, 0);
        return (int)Math.Clamp(last - first + 1, 0, MaxEventLoopsPerFrame);
    }
}
