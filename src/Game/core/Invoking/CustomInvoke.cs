using System.Collections;

/// <summary>One call after a delay of real seconds, unless cancelled first; its own scene object goes when the wait ends.</summary>
public class CustomInvoke : Behaviour
{
    bool _cancelled;

    public static CustomInvoke Invoke(Action callback, float seconds)
    {
        var invoke = new GameObject(nameof(CustomInvoke)).AddComponent<CustomInvoke>();
        invoke.StartRoutine(invoke.Wait(callback, seconds));
        return invoke;
    }

    /// <summary>Drops the pending call; hides the behaviour's own, since this call is a routine, not an Invoke.</summary>
    public new void CancelInvoke() => _cancelled = true;

    IEnumerator Wait(Action callback, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        // Gone before the callback runs, so a callback that starts another call finds no leftover object.
        EngineObject.DestroyImmediate(gameObject);
        if (!_cancelled)
            callback();
    }
}
