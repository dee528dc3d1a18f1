namespace Engine;

/// <summary>
/// A callback by name that engine modules add for behaviours (OnAnimatorMove, ...): the method is found and bound
/// to a delegate when a behaviour type is first made, and types without it cost a dictionary look-up.
/// </summary>
public sealed class BehaviourCallback
{
    readonly Dictionary<Type, Action<Behaviour>?> bound = [];

    public BehaviourCallback(string methodName)
    {
        this.methodName = methodName;
        BehaviourCallbacks.BindEveryType(type => Bind(type));
    }

    public string methodName { get; }

    public bool IsDeclaredBy(Type type) => Bind(type) is not null;

    /// <summary>Calls the method if the target's type declares it; an exception is logged, not thrown.</summary>
    public bool Invoke(Behaviour target)
    {
        if (Bind(target.GetType()) is not { } call)
            return false;
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        return true;
    }

    Action<Behaviour>? Bind(Type type)
    {
        // A type is bound wherever its first object is made, so the table is locked like the other per-type tables.
        lock (bound)
        {
            if (!bound.TryGetValue(type, out var call))
                bound[type] = call = MethodLookup.FindWithoutParameters(type, methodName) is { ReturnType: var returns } method && returns == typeof(void)
                    ? DelegateFactory.Bind(type, method)
                    : null;
            return call;
        }
    }
}
