namespace Engine;

/// <summary>What a behaviour type overrides or declares, looked up once per type and cached.</summary>
public static class BehaviourCallbacks
{
    static readonly Dictionary<Type, CallbackSet> Sets = [];
    static readonly Dictionary<(Type, string), bool> Declared = [];

    /// <summary>True when <paramref name="type"/> (or a base class of it below Behaviour) declares a method of that name, virtual override or not.</summary>
    public static bool Overrides(Type type, string methodName)
    {
        lock (Declared)
        {
            if (!Declared.TryGetValue((type, methodName), out var declares))
                Declared[(type, methodName)] = declares = MethodLookup.Declares(type, methodName);
            return declares;
        }
    }

    internal static CallbackSet For(Type type)
    {
        lock (Sets)
        {
            if (!Sets.TryGetValue(type, out var set))
                Sets[type] = set = new CallbackSet(type);
            return set;
        }
    }
}
