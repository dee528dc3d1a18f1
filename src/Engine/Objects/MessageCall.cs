using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// A receiver method of messages, animation events and delayed calls, called through a delegate of its own types that
/// is made once per method: reflection's own call allocates at a method's first calls, and a fight meets many receivers first.
/// </summary>
internal abstract class MessageCall
{
    static readonly ConcurrentDictionary<MethodInfo, MessageCall> Made = new();

    /// <summary>The one call made for <paramref name="method"/>, made at its first asking.</summary>
    public static MessageCall Of(MethodInfo method) => Made.GetOrAdd(method, static m => For(m));

    /// <summary>Calls the method on <paramref name="receiver"/>; a method without a parameter ignores the argument.</summary>
    public abstract void Invoke(Behaviour receiver, object? argument);

    static MessageCall For(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (method.ReturnType != typeof(void) || method.DeclaringType is not { ContainsGenericParameters: false } receiver
            || parameters is [{ ParameterType: { IsByRef: true } or { IsPointer: true } or { IsByRefLike: true } or { ContainsGenericParameters: true } }])
            return new Reflected(method, parameters.Length == 1);
        var call = parameters.Length == 0
            ? typeof(Without<>).MakeGenericType(receiver)
            : typeof(With<,>).MakeGenericType(receiver, parameters[0].ParameterType);
        return (MessageCall)Activator.CreateInstance(call, method)!;
    }

    sealed class Without<TReceiver>(MethodInfo method) : MessageCall where TReceiver : Behaviour
    {
        readonly Action<TReceiver> _call = method.CreateDelegate<Action<TReceiver>>();

        public override void Invoke(Behaviour receiver, object? argument) => _call((TReceiver)receiver);
    }

    sealed class With<TReceiver, TArgument>(MethodInfo method) : MessageCall where TReceiver : Behaviour
    {
        readonly Action<TReceiver, TArgument> _call = method.CreateDelegate<Action<TReceiver, TArgument>>();

        public override void Invoke(Behaviour receiver, object? argument) => _call((TReceiver)receiver, (TArgument)argument!);
    }

    // Methods no delegate type can hold (a value returned, a by-reference parameter) go through reflection.
    sealed class Reflected(MethodInfo method, bool takesArgument) : MessageCall
    {
        readonly MethodInvoker _invoker = MethodInvoker.Create(method);

        public override void Invoke(Behaviour receiver, object? argument)
        {
            if (takesArgument)
                _invoker.Invoke(receiver, argument);
            else
                _invoker.Invoke(receiver);
        }
    }
}
