using System.Reflection;

namespace Engine;

/// <summary>Invoke/InvokeRepeating and delayed Destroy, on scaled game time, run after routines each frame.</summary>
internal static class DelayedCalls
{
    static readonly List<DelayedCall> Calls = [];
    static readonly Stack<DelayedCall> Ended = new();
    static readonly List<(EngineObject target, double due)> Destroys = [];

    public static void Invoke(Behaviour target, string methodName, float delay, float repeatRate)
    {
        if (CallOf(target, methodName) is not { } bound)
            return;
        var call = Ended.TryPop(out var ended) ? ended : new DelayedCall();
        Calls.Add(call.Set(target, methodName, bound, Time.timeExact + Math.Max(0f, delay), repeatRate));
    }

    /// <summary>
    /// Looks the method up and binds its call now, with a record of its own waiting among the ended ones and room for
    /// it in the pending list, so the first time it is named costs nothing even when more calls wait than ever before.
    /// </summary>
    public static void Prepare(Behaviour target, string methodName)
    {
        if (CallOf(target, methodName) is null)
            return;
        Ended.Push(new DelayedCall());
        Calls.EnsureCapacity(Calls.Count + Ended.Count);
    }

    // Bound once per method to a typed delegate: unlike reflection's call, it makes nothing at the method's first runs.
    static MessageCall? CallOf(Behaviour target, string methodName)
    {
        if (MethodLookup.FindWithoutParameters(target.GetType(), methodName) is { } method)
            return MessageCall.Of(method);
        Debug.LogError($"Trying to Invoke method: {target.GetType().Name}.{methodName} couldn't be called.");
        return null;
    }

    public static void Cancel(Behaviour target, string? methodName)
    {
        foreach (var call in Calls)
            if (call.target == target && (methodName is null || call.methodName == methodName))
                call.cancelled = true;
    }

    public static bool IsInvoking(Behaviour target, string methodName)
    {
        if (target.IsDestroyed)
            return false;
        foreach (var call in Calls)
            if (!call.cancelled && call.target == target && call.methodName == methodName)
                return true;
        return false;
    }

    public static void ScheduleDestroy(EngineObject target, float delay) => Destroys.Add((target, Time.timeExact + delay));

    public static void Run()
    {
        var now = Time.timeExact + Time.DueTolerance;
        // Calls scheduled by the calls of this frame wait for the next one: a method that puts itself off by less
        // than the tolerance would otherwise run again and again inside this frame and never let it end.
        var scheduled = Calls.Count;
        for (var i = 0; i < scheduled; i++)
        {
            var call = Calls[i];
            if (call.cancelled || now < call.due)
                continue;
            if (call.target.IsDestroyed)
            {
                call.cancelled = true;
                continue;
            }
            if (call.repeatRate > 0f)
                call.due += call.repeatRate;
            else
                call.cancelled = true;
            Call(call);
        }
        // Compacted by hand, so the ended calls can be kept for reuse.
        var live = 0;
        for (var i = 0; i < Calls.Count; i++)
        {
            var call = Calls[i];
            if (!call.cancelled)
                Calls[live++] = call;
            else
            {
                call.target = null!;
                Ended.Push(call);
            }
        }
        Calls.RemoveRange(live, Calls.Count - live);
        // Compacted by hand: a predicate over `now` would allocate a closure every frame.
        var kept = 0;
        for (var i = 0; i < Destroys.Count; i++)
            if (now >= Destroys[i].due)
                Lifecycle.QueueDestroy(Destroys[i].target);
            else
                Destroys[kept++] = Destroys[i];
        Destroys.RemoveRange(kept, Destroys.Count - kept);
    }

    static void Call(DelayedCall call)
    {
        try
        {
            call.call.Invoke(call.target, null);
        }
        catch (Exception e)
        {
            // The method's own exception, whether or not reflection wrapped it.
            Debug.LogException(e is TargetInvocationException { InnerException: { } inner } ? inner : e);
        }
    }

    public static void Reset()
    {
        Calls.Clear();
        Ended.Clear();
        Destroys.Clear();
    }
}
