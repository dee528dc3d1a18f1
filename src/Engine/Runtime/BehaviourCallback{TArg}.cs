namespace Engine;

/// <summary>
/// A callback by name with one argument (OnTriggerEnter(Collider), ...) that engine modules add for behaviours.
/// A method taking the argument is preferred; one taking nothing is called without it. Bound per type as the type is
/// first made.
/// </summary>
public sealed class BehaviourCallback<TArg>
{
    readonly Dictionary<Type, Action<Behaviour, TArg>?> bound = [];

    public BehaviourCallback(string methodName)
    {
        this.methodName = methodName;
        BehaviourCallbacks.BindEveryType(type => Bind(type));
    }

    public string methodName { get; }

    public bool IsDeclaredBy(Type type) => Bind(type) is not null;

    /// <summary>Calls the method if the target's type declares it; an exception is logged, not thrown.</summary>
    public bool Invoke(Behaviour target, TArg arg)
    {
        if (Bind(target.GetType()) is not { } call)
            return false;
        try
        {
            call(target, arg);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        return true;
    }

    Action<Behaviour, TArg>? Bind(Type type)
    {
        // A type is bound wherever its first object is made, so the table is locked like the other per-type tables.
        lock (bound)
        {
            if (!bound.TryGetValue(type, out var call))
                bound[type] = call = MethodLookup.Find(type, methodName, typeof(TArg)) is { ReturnType: var returns } method && returns == typeof(void)
                    ? DelegateFactory.Bind<TArg>(type, method)
                    : null;
            return call;
        }
    }
}
