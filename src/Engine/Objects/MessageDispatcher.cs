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
            try
            {
                method.Invoke(behaviour, method.GetParameters().Length == 0 ? null : [value]);
            }
            catch (TargetInvocationException e)
            {
                Debug.LogException(e.InnerException ?? e);
            }
        }
        return received;
    }
}
