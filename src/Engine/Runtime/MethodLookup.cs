using System.Reflection;

namespace Engine;

/// <summary>Finds behaviour methods by name, once per (type, name, argument type).</summary>
internal static class MethodLookup
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<(Type, string, Type?), MethodInfo?> Cache = [];
    static readonly Dictionary<(Type, string), MethodInfo?> ByName = [];
    // Each GetMethods call builds a fresh array of every declared method; a new type's first messages and contacts
    // ask for several names, often in the middle of a fight.
    static readonly Dictionary<Type, MethodInfo[]> DeclaredMethods = [];

    /// <summary>
    /// The most derived method of that name below the engine's own base classes that takes one parameter accepting
    /// <paramref name="argType"/> (or, with no argument, a parameter that accepts null), else one that takes none.
    /// </summary>
    public static MethodInfo? Find(Type type, string name, Type? argType)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, name, argType), out var method))
                Cache[(type, name, argType)] = method = Search(type, name, argType);
            return method;
        }
    }

    /// <summary>
    /// The most derived method of that name taking one parameter or none, whatever the parameter's type; only game
    /// types are searched, so the engine's own components never receive these calls.
    /// </summary>
    public static MethodInfo? FindByName(Type type, string name)
    {
        lock (ByName)
        {
            if (!ByName.TryGetValue((type, name), out var method))
                ByName[(type, name)] = method = type.Assembly == typeof(Behaviour).Assembly ? null : Search(type, name, null, anyParameter: true);
            return method;
        }
    }

    /// <summary>The parameterless method of that name, or null.</summary>
    public static MethodInfo? FindWithoutParameters(Type type, string name) =>
        // No parameter type accepts void, so only a parameterless candidate can come back.
        Find(type, name, typeof(void));

    /// <summary>True when a type below Behaviour declares a method of that name.</summary>
    public static bool Declares(Type type, string name)
    {
        for (var t = type; t is not null && !IsEngineBase(t); t = t.BaseType)
            foreach (var method in DeclaredBy(t))
                if (method.Name == name)
                    return true;
        return false;
    }

    static MethodInfo? Search(Type type, string name, Type? argType, bool anyParameter = false)
    {
        MethodInfo? withoutArgument = null;
        for (var t = type; t is not null && !IsEngineBase(t); t = t.BaseType)
            foreach (var method in DeclaredBy(t))
            {
                if (method.Name != name || method.IsGenericMethodDefinition)
                    continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 1 && (anyParameter || Accepts(parameters[0].ParameterType, argType)))
                    return method;
                if (parameters.Length == 0)
                    withoutArgument ??= method;
            }
        return withoutArgument;
    }

    static MethodInfo[] DeclaredBy(Type type)
    {
        lock (DeclaredMethods)
        {
            if (!DeclaredMethods.TryGetValue(type, out var methods))
                DeclaredMethods[type] = methods = type.GetMethods(Declared);
            return methods;
        }
    }

    static bool Accepts(Type parameter, Type? argType) =>
        argType is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsAssignableFrom(argType);

    static bool IsEngineBase(Type t) =>
        t == typeof(Behaviour) || t == typeof(Component) || t == typeof(EngineObject) || t == typeof(object);
}
