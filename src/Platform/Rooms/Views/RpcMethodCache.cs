using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Rooms;

/// <summary>A method remote calls reach, whose calls it takes, and its parameter types (read once: reflection copies them on every ask).</summary>
internal sealed record RpcMethod(MethodInfo Method, RpcSender From, Type[] Parameters)
{
    /// <summary>Whether the last parameter is the call's message info, which the caller does not send.</summary>
    public bool TakesInfo => Parameters.Length > 0 && Parameters[^1] == typeof(PhotonMessageInfo);
}

/// <summary>The [PunRPC] methods of each type by name, found once per type.</summary>
internal static class RpcMethodCache
{
    static readonly ConcurrentDictionary<Type, Dictionary<string, RpcMethod[]>> ByType = new();

    public static RpcMethod[] Find(Type type, string name) =>
        ByType.GetOrAdd(type, Scan).TryGetValue(name, out var methods) ? methods : [];

    static Dictionary<string, RpcMethod[]> Scan(Type type)
    {
        var methods = new List<RpcMethod>();
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.GetCustomAttribute<PunRPC>(false) is { } mark)
                    methods.Add(new RpcMethod(method, mark.From, [.. method.GetParameters().Select(p => p.ParameterType)]));
            }
        }
        return methods.GroupBy(m => m.Method.Name, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.ToArray(), StringComparer.Ordinal);
    }

    /// <summary>Arguments as the method takes them (a trailing message info added when it asks for one), or null when they do not fit.</summary>
    public static object?[]? Fit(RpcMethod method, object?[] arguments, PhotonMessageInfo info)
    {
        var parameters = method.Parameters;
        var withInfo = parameters.Length == arguments.Length + 1 && method.TakesInfo;
        if (parameters.Length != arguments.Length && !withInfo)
            return null;
        for (var i = 0; i < arguments.Length; i++)
        {
            var type = parameters[i];
            if (arguments[i] is null ? type.IsValueType && Nullable.GetUnderlyingType(type) is null : !type.IsInstanceOfType(arguments[i]))
                return null;
        }
        return withInfo ? [.. arguments, info] : arguments;
    }
}
