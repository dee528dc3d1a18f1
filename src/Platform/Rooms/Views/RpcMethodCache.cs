using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Engine;

namespace Platform.Rooms;

/// <summary>
/// A method remote calls reach, whose calls it takes, and its parameter types (read once: reflection copies them on
/// every ask). It is called through a delegate compiled on its first call, which hands it each argument by its own type,
/// so a call boxes nothing on the way in.
/// </summary>
internal sealed class RpcMethod(MethodInfo method, RpcSender from, Type[] parameters)
{
    static readonly MethodInfo GetValue = typeof(ContentValue).GetMethod(nameof(ContentValue.Get))!;

    Action<Component, ContentValue[], PhotonMessageInfo>? invoker;

    public MethodInfo Method => method;

    public RpcSender From => from;

    /// <summary>Whether the last parameter is the call's message info, which the caller does not send.</summary>
    bool TakesInfo => parameters.Length > 0 && parameters[^1] == typeof(PhotonMessageInfo);

    int Sent => TakesInfo ? parameters.Length - 1 : parameters.Length;

    /// <summary>Whether the arguments are as many as the method takes (its message info aside) and each fits its parameter.</summary>
    public bool Fits(ContentValues arguments)
    {
        if (arguments.Count != Sent)
            return false;
        for (var i = 0; i < arguments.Count; i++)
        {
            if (!arguments[i].Fits(parameters[i]))
                return false;
        }
        return true;
    }

    /// <summary>Calls the method on the component with arguments it <see cref="Fits"/>.</summary>
    public void Invoke(Component target, ContentValues arguments, PhotonMessageInfo info) => (invoker ??= Compile())(target, arguments.Items, info);

    Action<Component, ContentValue[], PhotonMessageInfo> Compile()
    {
        var target = Expression.Parameter(typeof(Component), "target");
        var values = Expression.Parameter(typeof(ContentValue[]), "values");
        var info = Expression.Parameter(typeof(PhotonMessageInfo), "info");
        var arguments = parameters.Select((type, i) => i < Sent
            ? Expression.Call(Expression.ArrayAccess(values, Expression.Constant(i)), GetValue.MakeGenericMethod(type))
            : (Expression)info);
        var call = Expression.Call(Expression.Convert(target, method.DeclaringType!), method, arguments);
        return Expression.Lambda<Action<Component, ContentValue[], PhotonMessageInfo>>(call, target, values, info).Compile();
    }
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
}
