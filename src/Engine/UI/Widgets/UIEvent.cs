namespace Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click). The calls a document wired run first, then the listeners in
/// the order added; one that throws is logged and the others still run; adding or removing during a call takes effect
/// from the next call. A copied widget keeps the listeners its template had, and its wired calls target the copies.
/// </summary>
[Serializable]
public sealed class UIEvent
{
    List<Action> listeners = [];
    List<PersistentCall> persistentCalls = [];

    public int listenerCount => listeners.Count;

    public void AddListener(Action call) => listeners = [.. listeners, call];

    public void RemoveListener(Action call)
    {
        var index = listeners.IndexOf(call);
        if (index >= 0)
            listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => listeners = [];

    public int persistentCallCount => persistentCalls.Count;

    public void Invoke()
    {
        foreach (var call in persistentCalls)
        {
            try
            {
                call.Invoke();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        foreach (var listener in listeners)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
