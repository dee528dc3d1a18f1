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
        foreach (var component in go.components.ToArray())
        {
            if (component is not Behaviour behaviour || component.IsDestroyed
                || MethodLookup.FindByName(behaviour.GetType(), animationEvent.functionName) is not { } method)
                continue;
            received = true;
            var parameters = method.GetParameters();
            var argument = parameters.Length == 0 ? null : animationEvent.ArgumentFor(parameters[0].ParameterType);
            if (argument is not null && parameters.Length == 1 && !parameters[0].ParameterType.IsInstanceOfType(argument))
            {
                Debug.LogError($"AnimationEvent {animationEvent.functionName} on {go.name}: its object {argument} is not a {parameters[0].ParameterType.Name}.");
                continue;
            }
            Call(method, behaviour, parameters.Length == 0 ? null : [argument]);
        }
        if (!received)
            Debug.LogError($"AnimationEvent {animationEvent.functionName} has no receiver on {go.name}.");
    }

    static void Call(MethodInfo method, Behaviour behaviour, object?[]? arguments)
    {
        try
        {
            method.Invoke(behaviour, arguments);
        }
        catch (TargetInvocationException e)
        {
            Debug.LogException(e.InnerException ?? e);
        }
    }

    static bool SendDown(GameObject go, string methodName, object? value, Type? argType)
    {
        var received = SendTo(go, methodName, value, argType);
        foreach (var child in go.transform.children.ToArray())
            received |= SendDown(child.gameObject, methodName, value, argType);
        return received;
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
        foreach (var component in go.components.ToArray())
        {
            if (component is not Behaviour behaviour || component.IsDestroyed)
                continue;
            var method = MethodLookup.Find(behaviour.GetType(), methodName, argType);
            if (method is null)
                continue;
            received = true;
            Call(method, behaviour, method.GetParameters().Length == 0 ? null : [value]);
        }
        return received;
    }
}
