/*
 * Reflection closes a private generic helper over the concrete behaviour type; the helper makes a
 * typed delegate and wraps it in a lambda that casts the target, so callers hold the same delegate
 * shape whatever the type.
 */
using System.Reflection;

namespace Engine;

/// <summary>Turns a found instance method into a delegate over Behaviour, so repeated calls skip reflection.</summary>
internal static class DelegateFactory
{
    public static Action<Behaviour> Bind(Type type, MethodInfo method) =>
        (Action<Behaviour>)Generic(nameof(BindNoArgument), type).Invoke(null, [method])!;

    public static Action<Behaviour, TArg> Bind<TArg>(Type type, MethodInfo method) =>
        method.GetParameters().Length == 0
            ? Ignoring<TArg>(Bind(type, method))
            : (Action<Behaviour, TArg>)Generic(nameof(BindOneArgument), type, typeof(TArg)).Invoke(null, [method])!;

    static Action<Behaviour, TArg> Ignoring<TArg>(Action<Behaviour> call) => (target, _) => call(target);

    /// <summary>
    /// GetMethod by name alone throws on overloads, so the two bind helpers must keep distinct
    /// names.
    /// </summary>
    static MethodInfo Generic(string name, params Type[] arguments) =>
        typeof(DelegateFactory).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(arguments);

    static Action<Behaviour> BindNoArgument<T>(MethodInfo method) where T : Behaviour
    {
        // No target is given, so the delegate is open: the behaviour becomes its first argument.
        var call = method.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }

    static Action<Behaviour, TArg> BindOneArgument<T, TArg>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T, TArg>>();
        return (target, arg) => call((T)target, arg);
    }
}
