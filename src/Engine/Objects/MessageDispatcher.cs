using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>SendMessage and its broadcast and upward forms: methods called by name on behaviours, found once per type.</summary>
internal static class MessageDispatcher
{
    public static void Send(GameObject origin, string methodName, object? value, bool requireReceiver, MessageScope scope)
    {
        var argType = value?.GetType();
        var received = scope switch
        {
            MessageScope.Descendants => SendDown(origin, methodName, value, argType),
            MessageScope.Ancestors => SendUp(origin, methodName, value, argType),
            _ => SendTo(origin, methodName, value, argType),
        };
        if (requireReceiver && !received)
            Debug.LogError($"SendMessage {methodName} has no receiver on {origin.name}.");
    }

    /// <summary>Calls the event's method on every behaviour of the object, passing the field that matches the receiver's parameter.</summary>
    public static void SendAnimationEvent(GameObject go, Animation.AnimationEvent animationEvent)
    {
        if (!go.activeInHierarchy || go.IsDestroyed)
            return;
        var received = false;
        var components = Snapshot(go.components, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed
                    || MethodLookup.FindByName(behaviour.GetType(), animationEvent.functionName) is not { } method)
                    continue;
                received = true;
                var parameters = ParametersOf(method);
                var argument = parameters.Length == 0 ? null : animationEvent.ArgumentFor(parameters[0].ParameterType);
                if (argument is not null && parameters.Length == 1 && !parameters[0].ParameterType.IsInstanceOfType(argument))
                {
                    Debug.LogError($"AnimationEvent {animationEvent.functionName} on {go.name}: its object {argument} is not a {parameters[0].ParameterType.Name}.");
                    continue;
                }
                Call(method, behaviour, argument);
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }
        if (!received)
            Debug.LogError($"AnimationEvent {animationEvent.functionName} has no receiver on {go.name}.");
    }

    /// <summary>Looks up, ahead of the event's first call, what it would call on the object's behaviours and the
    /// argument each receiver takes, so a fight does not pay for a type's first event.</summary>
    public static void PrepareAnimationEvent(GameObject go, Animation.AnimationEvent animationEvent)
    {
        foreach (var component in go.components)
        {
            if (component is not Behaviour || MethodLookup.FindByName(component.GetType(), animationEvent.functionName) is not { } method)
                continue;
            MessageCall.Of(method);
            if (ParametersOf(method) is [var parameter])
                animationEvent.ArgumentFor(parameter.ParameterType);
        }
    }

    /// <summary>Looks up, ahead of a broadcast's first send, what it would call on the object's and its descendants'
    /// behaviours (active or not), so a pooled copy's first spawn does not pay for its types' first message.</summary>
    public static void PrepareBroadcast(GameObject root, string methodName, Type? argType)
    {
        foreach (var component in root.components)
            if (component is Behaviour && MethodLookup.Find(component.GetType(), methodName, argType) is { } method)
                MessageCall.Of(method);
        foreach (var child in root.transform.children)
            PrepareBroadcast(child.gameObject, methodName, argType);
    }

    static readonly ConcurrentDictionary<MethodInfo, ParameterInfo[]> Parameters = new();

    static ParameterInfo[] ParametersOf(MethodInfo method) => Parameters.GetOrAdd(method, static m => m.GetParameters());

    static void Call(MethodInfo method, Behaviour behaviour, object? argument)
    {
        try
        {
            MessageCall.Of(method).Invoke(behaviour, argument);
        }
        catch (Exception e)
        {
            // The receiver's own exception: no reflection wraps it.
            Debug.LogException(e);
        }
    }

    static bool SendDown(GameObject go, string methodName, object? value, Type? argType)
    {
        var received = SendTo(go, methodName, value, argType);
        var children = Snapshot(go.transform.children, out var count);
        try
        {
            for (var i = 0; i < count; i++)
                received |= SendDown(children[i].gameObject, methodName, value, argType);
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(children, clearArray: true);
        }
        return received;
    }

    // Receivers may add or remove components and children while they run, so each level walks a copy; the copies are rented.
    static T[] Snapshot<T>(List<T> list, out int count)
    {
        count = list.Count;
        var copy = ArrayPool<T>.Shared.Rent(Math.Max(count, 1));
        list.CopyTo(copy);
        return copy;
    }

    static bool SendUp(GameObject go, string methodName, object? value, Type? argType)
    {
        var received = false;
        for (var t = go.transform; t is not null; t = t.parent)
            received |= SendTo(t.gameObject, methodName, value, argType);
        return received;
    }

    /// <summary>Every behaviour of an active object, enabled or not, whose type has the method.</summary>
    static bool SendTo(GameObject go, string methodName, object? value, Type? argType)
    {
        if (!go.activeInHierarchy || go.IsDestroyed)
            return false;
        var received = false;
        var components = Snapshot(go.components, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed)
                    continue;
                var method = MethodLookup.Find(behaviour.GetType(), methodName, argType);
                if (method is null)
                    continue;
                received = true;
                Call(method, behaviour, value);
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }
        return received;
    }
}
