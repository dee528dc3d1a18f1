namespace Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click). Listeners run in the order added; one that throws is logged
/// and the others still run; adding or removing during a call takes effect from the next call. A copied widget keeps
/// the listeners its template had.
/// </summary>
[Serializable]
public sealed class UIEvent
{
    List<Action> listeners = [];

    public int listenerCount => listeners.Count;

    public void AddListener(Action call) => listeners = [.. listeners, call];

    public void RemoveListener(Action call)
    {
        var index = listeners.IndexOf(call);
        if (index >= 0)
            listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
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
