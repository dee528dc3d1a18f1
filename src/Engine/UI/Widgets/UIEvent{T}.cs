namespace Engine.UI;

/// <summary>A list of listeners called with a value (a toggle's state, a slider's value); as <see cref="UIEvent"/>.</summary>
[Serializable]
public sealed class UIEvent<T>
{
    List<Action<T>> listeners = [];

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> call) => listeners = [.. listeners, call];

    public void RemoveListener(Action<T> call)
    {
        var index = listeners.IndexOf(call);
        if (index >= 0)
            listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        foreach (var listener in listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
