namespace Engine;

/// <summary>Keys joined by cubic Hermite segments; outside the keys the wrap modes apply.</summary>
public sealed class AnimationCurve
{
    private static readonly Comparer<Keyframe> ByTime = Comparer<Keyframe>.Create((x, y) => x.time.CompareTo(y.time));

    private Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys) => _keys = Sorted(keys);

    public WrapMode preWrapMode { get; set; } = WrapMode.Clamp;

    public WrapMode postWrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>A copy of the keys in time order; assigning sorts them.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])_keys.Clone();
        set => _keys = Sorted(value);
    }

    public int length => _keys.Length;

    public Keyframe this[int index] => _keys[index];

    /// <summary>Straight line between two points (a single key when the times are equal).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>S-shaped ease with flat tangents at both ends (a single key when the times are equal).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        timeStart == timeEnd
            ? new AnimationCurve(new Keyframe(timeStart, valueStart))
            : new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) => Linear(timeStart, value, timeEnd, value);

    /// <summary>Adds a key with smooth tangents (flat at the ends); returns its index, or -1 when a key already has that time.</summary>
    public int AddKey(float time, float value)
    {
        int index = Array.BinarySearch(_keys, new Keyframe(time, 0f), ByTime);
        if (index >= 0)
            return -1;
        index = ~index;
        float tangent = 0f;
        if (index > 0 && index < _keys.Length)
        {
            Keyframe previous = _keys[index - 1], next = _keys[index];
            tangent = (next.value - previous.value) / (next.time - previous.time);
        }
        return Insert(index, new Keyframe(time, value, tangent, tangent));
    }

    /// <summary>Adds the key as given; returns its index, or -1 when a key already has that time.</summary>
    public int AddKey(Keyframe key)
    {
        int index = Array.BinarySearch(_keys, key, ByTime);
        return index >= 0 ? -1 : Insert(~index, key);
    }

    /// <summary>Replaces the key at index; returns the key's new index after re-sorting.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        RemoveKey(index);
        int existing = Array.BinarySearch(_keys, key, ByTime);
        return Insert(existing >= 0 ? existing : ~existing, key);
    }

    public void RemoveKey(int index)
    {
        var keys = new Keyframe[_keys.Length - 1];
        Array.Copy(_keys, 0, keys, 0, index);
        Array.Copy(_keys, index + 1, keys, index, _keys.Length - index - 1);
        _keys = keys;
    }

    /// <summary>Value at time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        Keyframe[] keys = _keys;
        if (keys.Length == 0)
            return 0f;
        Keyframe first = keys[0], last = keys[^1];
        if (keys.Length == 1)
            return first.value;

        float span = last.time - first.time;
        if (time < first.time)
            time = Wrap(time, first.time, span, preWrapMode);
        else if (time > last.time)
            time = Wrap(time, first.time, span, postWrapMode);

        int index = Array.BinarySearch(keys, new Keyframe(time, 0f), ByTime);
        if (index >= 0)
            return keys[index].value;
        int next = Math.Clamp(~index, 1, keys.Length - 1);
        return Segment(keys[next - 1], keys[next], time);
    }

    private static float Wrap(float time, float start, float span, WrapMode mode) => mode switch
    {
        _ when span <= 0f => start,
        WrapMode.Loop => start + MathUtil.Repeat(time - start, span),
        WrapMode.PingPong => start + MathUtil.PingPong(time - start, span),
        _ => MathUtil.Clamp(time, start, start + span),
    };

    private static float Segment(Keyframe from, Keyframe to, float time)
    {
        float duration = to.time - from.time;
        if (duration <= 0f || float.IsInfinity(from.outTangent) || float.IsInfinity(to.inTangent))
            return time < to.time ? from.value : to.value;
        float s = (time - from.time) / duration;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * from.value
            + (s3 - 2f * s2 + s) * from.outTangent * duration
            + (-2f * s3 + 3f * s2) * to.value
            + (s3 - s2) * to.inTangent * duration;
    }

    private int Insert(int index, Keyframe key)
    {
        var keys = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, 0, keys, 0, index);
        keys[index] = key;
        Array.Copy(_keys, index, keys, index + 1, _keys.Length - index);
        _keys = keys;
        return index;
    }

    private static Keyframe[] Sorted(Keyframe[] keys)
    {
        var copy = (Keyframe[])keys.Clone();
        Array.Sort(copy, ByTime);
        return copy;
    }
}
