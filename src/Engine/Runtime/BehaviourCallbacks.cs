namespace Engine;

/// <summary>What a behaviour type overrides or declares, looked up once per type and cached.</summary>
public static class BehaviourCallbacks
{
    static readonly Dictionary<Type, CallbackSet> Sets = [];
    static readonly Dictionary<(Type, string), bool> Declared = [];
    /// <summary>The named callbacks engine modules made, each told about every behaviour type.</summary>
    static readonly List<Action<Type>> Binders = [];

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
            {
                Sets[type] = set = new CallbackSet(type);
                // A type is first made while its scene or pool loads; binding its contact and animator callbacks
                // then spares the fight the reflection and the cache growth of a first touch.
                foreach (var bind in Binders)
                    bind(type);
            }
            return set;
        }
    }

    /// <summary>Has <paramref name="bind"/> run for every behaviour type made so far and for each one made later.</summary>
    internal static void BindEveryType(Action<Type> bind)
    {
        lock (Sets)
        {
            Binders.Add(bind);
            foreach (var type in Sets.Keys)
                bind(type);
        }
    }
}
